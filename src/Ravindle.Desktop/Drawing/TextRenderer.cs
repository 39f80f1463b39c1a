using System.Numerics;
using System.Runtime.CompilerServices;
using Ravindle.Desktop.Window;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.UI;
using Raylib_cs;
using Color = Ravindle.Engine.Rendering.Color;

namespace Ravindle.Desktop.Drawing;

/// <summary>
/// Draws labels in their rectangles, grown by the player's text size as far as each fits (<see cref="TextFit"/>), and
/// the pictures in their lines in their own colours. A label's layout is kept until its text, style, size, scale or
/// the text size changes, so a long notice costs its wrapping once, not every frame.
/// </summary>
internal sealed class TextRenderer(FontSet fonts, PictureDrawer pictures)
{
    /// <summary>Links show in this colour unless their markup gives them one.</summary>
    public static readonly Color LinkColor = Color.Parse("#2F80E0");

    /// <summary>How far the halo reaches past the letters, as a share of the font size.</summary>
    private const float HaloShare = 0.07f;

    private readonly ConditionalWeakTable<TextLabel, Laid> laidOut = new();

    /// <summary>The player's text size (1 to 2): every label grows by it as far as its box lets it.</summary>
    public float TextScale { get; set; } = 1f;

    public void Draw(TextLabel label, PixelRect rect, ButtonLook look)
    {
        var scale = label.Owner.LossyScale.Y;
        var grown = (TextScale, fonts.PixelScale);
        var size = new Vector2(rect.Width, rect.Height);
        // The label keeps its runs until its text or style changes.
        var source = label.Runs;
        if (!laidOut.TryGetValue(label, out var laid) || !laid.Fits(source, size, scale, grown))
        {
            laid = new Laid(source, size, scale, grown, TextFit.Arrange(source, size, scale, TextScale, fonts, label.Owner.Get<ShrinksToFit>()?.Smallest ?? 1f));
            laidOut.AddOrUpdate(label, laid);
        }
        var origin = new Vector2(MathF.Round(rect.X), MathF.Round(rect.Y));
        if (label.Halo.A > 0) DrawHalo(laid.Pieces, origin, Colours.ToRaylib(look.Tint(label.Halo)));
        foreach (var piece in laid.Pieces)
        {
            var style = piece.Style;
            var at = origin + piece.Position;
            if (style.Picture is { } picture)
            {
                pictures.DrawInRect(new SpriteAsset(picture), new PixelRect(at.X, at.Y, piece.Width, style.FontSize), look.Tint(Color.White));
                continue;
            }
            var isLink = style.Link != null;
            var tint = Colours.ToRaylib(look.Tint(isLink && style.Color == label.Color ? LinkColor : style.Color));
            fonts.Draw(piece.Text, at, style.FontSize, style.Bold, tint);
            if (style.Underline || isLink)
            {
                var thickness = MathF.Max(1f, MathF.Round(style.FontSize * 0.06f));
                Raylib.DrawRectangleRec(new Rectangle(at.X, at.Y + style.FontSize * (TextLayout.Ascent + 0.06f), piece.Width, thickness), tint);
            }
        }
    }

    /// <summary>Grows or shrinks the parent of a label that fits its text (<see cref="FitsItsText"/>) to hold the text
    /// at the player's text size; true when it changed, so the layout is to be updated before drawing.</summary>
    public bool FitHeight(TextLabel label, PixelRect rect)
    {
        if (label.Owner.Parent?.Get<UiRect>() is not { } parent) return false;
        var scale = label.Owner.LossyScale.Y;
        var change = TextFit.NeededHeight(label.Runs, rect.Width, scale, TextScale, fonts) - rect.Height;
        if (MathF.Abs(change) < 0.5f) return false;
        parent.Size += new Vector2(0f, change / (parent.Owner.LossyScale.Y == 0f ? 1f : parent.Owner.LossyScale.Y));
        return true;
    }

    /// <summary>The letters drawn in the halo's colour at eight points round their place, under the text itself.</summary>
    private void DrawHalo(List<PlacedText> pieces, Vector2 origin, Raylib_cs.Color tint)
    {
        // A picture wears its own outline.
        foreach (var piece in pieces.Where(piece => piece.Style.Picture == null))
        {
            var radius = MathF.Max(1.5f, piece.Style.FontSize * HaloShare);
            for (var k = 0; k < 8; k++)
            {
                var angle = k * MathF.PI / 4;
                var at = origin + piece.Position + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
                fonts.Draw(piece.Text, at, piece.Style.FontSize, piece.Style.Bold, tint);
            }
        }
    }

    /// <summary>The texts of the world's shown labels, each run at its size at its element's scale, before any
    /// shrinking to fit, and its weight.</summary>
    public static IEnumerable<(string Text, float Size, bool Bold)> TextsShown(GameWorld world) =>
        world.AllObjects.Where(node => node.ActiveInHierarchy)
            .SelectMany(node => node.GetAll<TextLabel>())
            .Where(label => label.Enabled)
            .SelectMany(label => label.Runs.Where(run => run.Text.Length > 0 && run.Style.Picture == null)
                .Select(run => (run.Text, run.Style.FontSize * label.Owner.LossyScale.Y, run.Style.Bold)));

    private sealed record Laid(IReadOnlyList<TextRun> Source, Vector2 Size, float Scale, (float Text, float Pixels) Grown, List<PlacedText> Pieces)
    {
        public bool Fits(IReadOnlyList<TextRun> source, Vector2 size, float scale, (float, float) grown) => Equals(Source, source) && Size == size && Scale == scale && Grown == grown;
    }
}
