using System.Globalization;
using System.Text;
using Ravindle.Engine.Rendering;

namespace Ravindle.Engine.UI;

/// <summary>
/// Reads the markup of rich labels into runs. Tags: &lt;b&gt;, &lt;u&gt;, &lt;size=150%&gt; (also em or a plain
/// size), &lt;align=center&gt; (left, center, right; the value may be quoted), &lt;color=#RRGGBB&gt; with #RGB, #RGBA,
/// #RRGGBBAA or a name, the short &lt;#RRGGBB&gt;, &lt;link="id"&gt;, &lt;br&gt; and &lt;sprite=NAME&gt;, whose words
/// up to &lt;/sprite&gt; are drawn as the picture NAME, one piece in the line (they are what a reader of the plain
/// text gets). Each kind closes on its own, so "&lt;b&gt;&lt;size=150%&gt;x&lt;/b&gt;&lt;/size&gt;" is fine. Anything
/// else in angle brackets, and any tag inside a picture's words, is shown as written.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, Color> namedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = Color.Black,
        ["white"] = Color.White,
        ["red"] = Color.Parse("#FF0000"),
        ["green"] = Color.Parse("#00FF00"),
        ["blue"] = Color.Parse("#0000FF"),
        ["yellow"] = Color.Parse("#FFFF00"),
        ["orange"] = Color.Parse("#FF8000"),
        ["purple"] = Color.Parse("#A020F0"),
    };

    public static IReadOnlyList<TextRun> Parse(string markup, TextStyle baseStyle) => new Reader(baseStyle, picturesOnly: false).Read(markup);

    /// <summary>A plain label's text: only pictures are read, every other tag is shown as written.</summary>
    public static IReadOnlyList<TextRun> ParsePictures(string text, TextStyle style) =>
        text.Contains('<') ? new Reader(style, picturesOnly: true).Read(text) : text.Length == 0 ? [] : [new TextRun(text, style)];

    private sealed class Reader
    {
        private readonly TextStyle baseStyle;
        private readonly bool picturesOnly;
        private readonly List<TextRun> runs = new();
        private readonly StringBuilder pending = new();
        private readonly Stack<float> sizes = new();
        private readonly Stack<Color> colors = new();
        private readonly Stack<TextAlign> aligns = new();
        private readonly Stack<string> links = new();
        private string? picture;
        private bool pictureHasWords;
        private int bold;
        private int underline;
        private TextStyle pendingStyle;

        public Reader(TextStyle baseStyle, bool picturesOnly)
        {
            this.baseStyle = baseStyle;
            this.picturesOnly = picturesOnly;
            pendingStyle = baseStyle;
        }

        public List<TextRun> Read(string markup)
        {
            var i = 0;
            while (i < markup.Length)
            {
                if (markup[i] == '<')
                {
                    var close = markup.IndexOf('>', i + 1);
                    // The tag ends at the first '>', even one inside a quoted value. With no '>'
                    // left, IndexOf gives -1 and the '<' is shown as text.
                    if (close > 0 && TryApply(markup.AsSpan(i + 1, close - i - 1)))
                    {
                        i = close + 1;
                        continue;
                    }
                }
                // A refused tag costs only its '<' here; the scan resumes at the next character,
                // so the rest is shown too and may still hold a real tag.
                Append(markup[i]);
                i++;
            }
            Flush();
            return runs;
        }

        private TextStyle Current => new(
            sizes.Count > 0 ? sizes.Peek() : baseStyle.FontSize,
            colors.Count > 0 ? colors.Peek() : baseStyle.Color,
            aligns.Count > 0 ? aligns.Peek() : baseStyle.Align,
            baseStyle.Bold || bold > 0,
            baseStyle.Underline || underline > 0,
            links.Count > 0 ? links.Peek() : baseStyle.Link,
            picture);

        private void Append(char c)
        {
            pictureHasWords |= picture != null;
            var style = Current;
            if (style != pendingStyle)
            {
                Flush();
                pendingStyle = style;
            }
            pending.Append(c);
        }

        private void Flush()
        {
            if (pending.Length == 0) return;
            runs.Add(new TextRun(pending.ToString(), pendingStyle));
            pending.Clear();
        }

        private bool TryApply(ReadOnlySpan<char> tag)
        {
            if (tag.Contains('<')) return false;
            if (tag.StartsWith("/")) return TryClose(tag[1..].Trim().ToString().ToLowerInvariant());
            var equals = tag.IndexOf('=');
            var name = (equals < 0 ? tag : tag[..equals]).Trim().ToString().ToLowerInvariant();
            string? value = equals < 0 ? null : Unquote(tag[(equals + 1)..].Trim().ToString());
            // A picture's words are one piece: nothing inside them changes how they look.
            if (picture != null || picturesOnly && name != "sprite") return false;
            if (tag.StartsWith("#")) return TryPush(colors, ReadColor(tag.ToString()));

            switch (name)
            {
                case "sprite" when value is { Length: > 0 }:
                    Flush();
                    picture = value;
                    pictureHasWords = false;
                    return true;
                case "b" when value == null:
                    bold++;
                    return true;
                case "u" when value == null:
                    underline++;
                    return true;
                case "br" when value == null:
                    Append('\n');
                    return true;
                case "size" when value != null:
                    return TryPush(sizes, ReadSize(value));
                case "color" when value != null:
                    return TryPush(colors, ReadColor(value));
                case "align" when value != null:
                    return TryPush(aligns, ReadAlign(value));
                case "link" when value != null:
                    links.Push(value);
                    return true;
                default:
                    return false;
            }
        }

        // A closing tag with nothing open is still a tag: it is dropped, not shown.
        private bool TryClose(string name)
        {
            if (name == "sprite") return ClosePicture();
            if (picture != null || picturesOnly) return false;
            switch (name)
            {
                case "b": bold = Math.Max(0, bold - 1); return true;
                case "u": underline = Math.Max(0, underline - 1); return true;
                case "size": sizes.TryPop(out _); return true;
                case "color": colors.TryPop(out _); return true;
                case "align": aligns.TryPop(out _); return true;
                case "link": links.TryPop(out _); return true;
                default: return false;
            }
        }

        private bool ClosePicture()
        {
            if (picture == null) return true;
            var style = Current;
            // Flushed apart from the next one, so two pictures side by side stay two; one without words still shows.
            if (pictureHasWords) Flush();
            else runs.Add(new TextRun("", style));
            picture = null;
            return true;
        }

        private static bool TryPush<T>(Stack<T> stack, T? value) where T : struct
        {
            // Null means the value could not be read; false then makes the whole tag appear as
            // text.
            if (value == null) return false;
            stack.Push(value.Value);
            return true;
        }

        /// <summary>
        /// Relative sizes are taken from the base size, not from an enclosing size tag: with a base
        /// of 20, "150%" and "1.5em" both give 30, however deeply nested.
        /// </summary>
        private float? ReadSize(string value)
        {
            var (number, unit) = value.EndsWith('%') ? (value[..^1], "%")
                : value.EndsWith("em", StringComparison.OrdinalIgnoreCase) ? (value[..^2], "em")
                : value.EndsWith("px", StringComparison.OrdinalIgnoreCase) ? (value[..^2], "px")
                : (value, "px");
            // The invariant culture keeps "1.5" readable where the system's decimal sign is a
            // comma.
            if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var amount) || amount <= 0f) return null;
            return unit switch
            {
                "%" => baseStyle.FontSize * amount / 100f,
                "em" => baseStyle.FontSize * amount,
                _ => amount,
            };
        }

        private static Color? ReadColor(string value)
        {
            // Names are tried first, in any letter case. Otherwise "#F80" is widened to "#FF8800"
            // before parsing, the lengths 4 and 5 counting the '#'.
            if (namedColors.TryGetValue(value, out var named)) return named;
            // #RGB and #RGBA are shorthands: each digit doubled.
            if (value.Length is 4 or 5 && value[0] == '#')
                value = "#" + string.Concat(value.Skip(1).Select(digit => new string(digit, 2)));
            return Color.TryParse(value, out var color) ? color : null;
        }

        private static TextAlign? ReadAlign(string value) => value.ToLowerInvariant() switch
        {
            "left" => TextAlign.Left,
            "center" => TextAlign.Center,
            "right" => TextAlign.Right,
            _ => null,
        };

        /// <summary>
        /// Strips one pair of matching quotes. The length check keeps a lone quote mark from being
        /// sliced with its end before its start, which would throw.
        /// </summary>
        private static string Unquote(string value) =>
            value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0] ? value[1..^1] : value;
    }
}
