using System.Numerics;
using Ravindle.Engine.UI;

namespace Ravindle.Desktop.Drawing;

/// <summary>A stretch of text of one style placed in a box: <see cref="Position"/> is its top-left corner in pixels
/// from the box's top-left corner.</summary>
public readonly record struct PlacedText(string Text, TextStyle Style, Vector2 Position, float Width);

/// <summary>
/// Lays text out as labels show it: wrapped at spaces to the box's width (a word longer than the width stands on a
/// line of its own), each line aligned as the run it starts in, words of different sizes on one baseline, and the
/// whole block centred vertically in the box. A picture in the line (<see cref="TextStyle.Picture"/>) is one piece
/// of <see cref="InlinePicture.Width"/>, kept with the letters that touch it.
/// </summary>
public static class TextLayout
{
    /// <summary>Line height as a share of the line's largest font size.</summary>
    public const float LineSpacing = 1.2f;

    /// <summary>Share of a font size above the baseline.</summary>
    public const float Ascent = 0.8f;

    /// <param name="scale">The element's scale: every font size is multiplied by it.</param>
    public static List<PlacedText> Arrange(IReadOnlyList<TextRun> runs, Vector2 boxSize, float scale, ITextMeasure measure)
    {
        var lines = new LineBreaker(boxSize.X, scale, measure).Break(runs);
        var placed = new List<PlacedText>();
        var y = (boxSize.Y - lines.Sum(line => line.Height)) / 2f;
        foreach (var line in lines)
        {
            var x = line.Align switch
            {
                TextAlign.Center => (boxSize.X - line.Width) / 2f,
                TextAlign.Right => boxSize.X - line.Width,
                _ => 0f,
            };
            // Whole pixels for each line's start keep the glyphs crisp.
            x = MathF.Round(x);
            // The line's extra height is shared above and below its tallest words.
            var baseline = y + line.Largest * (Ascent + (LineSpacing - 1f) / 2f);
            foreach (var piece in line.Pieces)
            {
                var top = MathF.Round(baseline - piece.Style.FontSize * Ascent);
                var last = placed.Count - 1;
                if (last >= 0 && piece.Style.Picture == null && placed[last].Style == piece.Style && placed[last].Position.Y == top
                    && MathF.Abs(placed[last].Position.X + placed[last].Width - x) < 1e-3f)
                    placed[last] = placed[last] with { Text = placed[last].Text + piece.Text, Width = placed[last].Width + piece.Width };
                else placed.Add(new PlacedText(piece.Text, piece.Style, new Vector2(x, top), piece.Width));
                x += piece.Width;
            }
            y += line.Height;
        }
        return placed;
    }

    /// <summary>How tall the text stands laid out in a box this wide: its lines' heights added up.</summary>
    public static float Height(IReadOnlyList<TextRun> runs, float width, float scale, ITextMeasure measure) =>
        new LineBreaker(width, scale, measure).Break(runs).Sum(line => line.Height);

    private readonly record struct Fragment(string Text, TextStyle Style, float Width);

    private sealed class Line(TextStyle opening)
    {
        public List<Fragment> Pieces { get; } = new();
        public float Width { get; private set; }
        public bool HasWords { get; set; }
        public TextAlign Align => Pieces.Count > 0 ? Pieces[0].Style.Align : opening.Align;
        public float Largest => Pieces.Count > 0 ? Pieces.Max(piece => piece.Style.FontSize) : opening.FontSize;
        public float Height => Largest * LineSpacing;

        public void Add(IEnumerable<Fragment> pieces)
        {
            foreach (var piece in pieces)
            {
                Pieces.Add(piece);
                Width += piece.Width;
            }
        }
    }

    private sealed class LineBreaker(float maxWidth, float scale, ITextMeasure measure)
    {
        private readonly List<Line> lines = new();
        private readonly List<Fragment> spaces = new();
        private readonly List<Fragment> word = new();
        private Line? line;

        public List<Line> Break(IReadOnlyList<TextRun> runs)
        {
            foreach (var run in runs)
            {
                var style = run.Style with { FontSize = run.Style.FontSize * scale };
                var text = run.Text;
                if (style.Picture is { } picture)
                {
                    word.Add(new Fragment(text, style, InlinePicture.Width(picture, style.FontSize)));
                    continue;
                }
                for (var start = 0; start < text.Length;)
                {
                    var kind = KindOf(text[start]);
                    var end = start + 1;
                    while (end < text.Length && KindOf(text[end]) == kind && kind != Kind.Newline) end++;
                    var piece = text[start..end];
                    switch (kind)
                    {
                        case Kind.Newline:
                            PlaceWord();
                            Current(style);
                            line = null;
                            spaces.Clear();
                            break;
                        case Kind.Space:
                            PlaceWord();
                            spaces.Add(Measure(piece, style));
                            break;
                        default:
                            word.Add(Measure(piece, style));
                            break;
                    }
                    start = end;
                }
            }
            PlaceWord();
            return lines;
        }

        /// <summary>Puts the word gathered so far on the line, or on a new line when it does not fit.</summary>
        private void PlaceWord()
        {
            if (word.Count == 0) return;
            var current = Current(word[0].Style);
            var wordWidth = word.Sum(piece => piece.Width);
            var spaceWidth = spaces.Sum(piece => piece.Width);
            if (current.HasWords && maxWidth > 0f && current.Width + spaceWidth + wordWidth > maxWidth)
            {
                // Spaces at a wrap are dropped; spaces that open a paragraph stay.
                line = null;
                current = Current(word[0].Style);
            }
            else current.Add(spaces);
            current.Add(word);
            current.HasWords = true;
            spaces.Clear();
            word.Clear();
        }

        private Line Current(TextStyle opening)
        {
            if (line == null)
            {
                line = new Line(opening);
                lines.Add(line);
            }
            return line;
        }

        private Fragment Measure(string text, TextStyle style) => new(text, style, measure.Width(text, style.FontSize, style.Bold));

        private enum Kind
        {
            Word,
            Space,
            Newline,
        }

        private static Kind KindOf(char c) => c == '\n' ? Kind.Newline : c is ' ' or '\t' ? Kind.Space : Kind.Word;
    }
}
