/*
 * Paints a facial expression onto a canvas as a stack of filled shapes, later fills covering
 * earlier ones. The entry method picks the features for a mood and hands each helper a centre
 * already shifted to suit it; y grows downward, so negative offsets lie higher. Lengths are
 * fractions of the head's diameter, so a face keeps its proportions at any size. No state is kept
 * between calls, and a mood without a case paints nothing.
 */
using System.Numerics;
using Ravindle.Assets.Art.Shapes;
using Ravindle.Engine.Rendering;

namespace Ravindle.Assets.Art;

/// <summary>
/// Faces carry the emotion: two oval eyes with a glint and a mouth. Happy smiles with raised cheeks,
/// sad frowns under tilted brows with a tear, scared stares wide with a small round mouth.
/// </summary>
public static class Face
{
    /// <param name="size">The diameter of the head the face sits on.</param>
    /// <param name="skin">The head's colour, for the blush of the cheeks.</param>
    public static void Paint(PaintCanvas canvas, Vector2 center, float size, Mood mood, Color skin)
    {
        var s = size;
        var stroke = s * 0.045f;
        switch (mood)
        {
            case Mood.Happy:
                Cheeks(canvas, center, s, skin);
                Eyes(canvas, center + new Vector2(0, -0.06f * s), s, wide: false);
                // With y downward, angles between 0 and π lie on the lower half of the circle, so
                // this arc curves up at its ends; its lowest point is 0.02 + 0.2 = 0.22 of the
                // head below the centre.
                canvas.Fill(new Arc(center + new Vector2(0, 0.02f * s), 0.2f * s, 0.2f * MathF.PI, 0.8f * MathF.PI, stroke), Palette.Outline);
                break;
            case Mood.Sad:
                Eyes(canvas, center + new Vector2(0, -0.04f * s), s, wide: false);
                Brows(canvas, center, s, stroke, tilt: 0.07f);
                // Angles past π take the top of a circle centred well below the mouth: the frown
                // peaks at 0.33 - 0.15 = 0.18 of the head.
                canvas.Fill(new Arc(center + new Vector2(0, 0.33f * s), 0.15f * s, 1.22f * MathF.PI, 1.78f * MathF.PI, stroke), Palette.Outline);
                Tear(canvas, center + new Vector2(-0.2f * s, 0.1f * s), s);
                break;
            case Mood.Scared:
                Eyes(canvas, center + new Vector2(0, -0.07f * s), s, wide: true);
                // Raised because the wide eyes reach up to 0.07 + 0.13 = 0.2 of the head, where
                // unshifted brows, with outer ends at 0.19, would cross them.
                Brows(canvas, center + new Vector2(0, -0.06f * s), s, stroke, tilt: 0.04f);
                var mouth = new Ellipse(center + new Vector2(0, 0.2f * s), 0.075f * s, 0.09f * s);
                canvas.Fill(mouth, Palette.Outline);
                // The red is lowered but clipped to the unmoved inset, which leaves the dark rim
                // thicker at the top than at the bottom.
                canvas.Fill(mouth.Inset(stroke * 0.5f).Move(new Vector2(0, stroke * 0.3f)).Within(mouth.Inset(stroke * 0.5f)), Palette.BallRedShade.Darker(0.3f));
                break;
        }
    }

    private static void Eyes(PaintCanvas canvas, Vector2 center, float s, bool wide)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var eye = center + new Vector2(side * 0.17f * s, 0);
            if (wide)
            {
                var white = new Ellipse(eye, 0.11f * s, 0.13f * s);
                canvas.Fill(white, Palette.Outline);
                canvas.Fill(white.Inset(0.025f * s), Palette.White);
                Pupil(canvas, eye + new Vector2(0, 0.01f * s), 0.05f * s, 0.06f * s);
            }
            else
            {
                Pupil(canvas, eye, 0.065f * s, 0.095f * s);
            }
        }
    }

    private static void Pupil(PaintCanvas canvas, Vector2 center, float rx, float ry)
    {
        canvas.Fill(new Ellipse(center, rx, ry), Palette.Outline);
        // The offset is not mirrored between the eyes: both glints sit up-left, as the light does.
        canvas.Fill(new Disc(center + new Vector2(-0.35f * rx, -0.4f * ry), 0.38f * rx), Palette.White);
    }

    /// <summary>Brows whose inner ends rise by <paramref name="tilt"/> of the head: worry.</summary>
    private static void Brows(PaintCanvas canvas, Vector2 center, float s, float stroke, float tilt)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var outer = center + new Vector2(side * 0.27f * s, -0.19f * s);
            // Subtracting the tilt lifts the inner end: at 0.07 it sits 0.26 of the head up, the
            // outer end 0.19.
            var inner = center + new Vector2(side * 0.09f * s, (-0.19f - tilt) * s);
            canvas.Fill(new Capsule(outer, inner, stroke * 0.5f), Palette.Outline);
        }
    }

    private static void Cheeks(PaintCanvas canvas, Vector2 center, float s, Color skin)
    {
        var blush = skin.Mix(Color.Parse("#FF5C8A"), 0.45f).Lighter(0.25f).WithAlpha(0.75f);
        foreach (var side in new[] { -1f, 1f })
            canvas.Fill(new Ellipse(center + new Vector2(side * 0.29f * s, 0.06f * s), 0.085f * s, 0.055f * s), blush);
    }

    private static void Tear(PaintCanvas canvas, Vector2 top, float s)
    {
        var drop = new Drop(top + new Vector2(0, 0.1f * s), 0.05f * s, 0.11f * s);
        canvas.Fill(drop, Palette.Outline);
        canvas.Fill(drop.Inset(0.015f * s), Palette.Tear);
        canvas.Fill(new Disc(top + new Vector2(-0.015f * s, 0.09f * s), 0.014f * s), Palette.White);
    }
}
