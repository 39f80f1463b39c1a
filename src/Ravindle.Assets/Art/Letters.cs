using System.Numerics;
using Ravindle.Assets.Art.Shapes;

namespace Ravindle.Assets.Art;

/// <summary>
/// The few capital letters a pad's buttons carry (A, B, L, R, T, X, Y), as round-ended strokes, so that they are
/// painted like any other shape: no font needed, and they scale as cleanly as the outline round them.
/// </summary>
public static class Letters
{
    /// <summary>A letter's width for its height.</summary>
    public const float Width = 0.6f;

    /// <summary>The letter with its top-left corner at <paramref name="corner"/>, <paramref name="height"/> tall,
    /// its strokes <paramref name="stroke"/> thick.</summary>
    public static IShape Of(char letter, Vector2 corner, float height, float stroke)
    {
        IShape Line(float x1, float y1, float x2, float y2) =>
            new Capsule(corner + new Vector2(x1, y1) * height, corner + new Vector2(x2, y2) * height, stroke / 2);
        // The right half of a circle, for the bowls of B and R.
        IShape Bowl(float x, float y, float radius) =>
            new Arc(corner + new Vector2(x, y) * height, radius * height, -MathF.PI / 2, MathF.PI / 2, stroke);
        return letter switch
        {
            'A' => Line(0.3f, 0, 0, 1).Or(Line(0.3f, 0, 0.6f, 1)).Or(Line(0.12f, 0.64f, 0.48f, 0.64f)),
            'B' => Line(0, 0, 0, 1).Or(Line(0, 0, 0.3f, 0)).Or(Line(0, 0.48f, 0.32f, 0.48f)).Or(Line(0, 1, 0.34f, 1))
                .Or(Bowl(0.3f, 0.24f, 0.24f)).Or(Bowl(0.34f, 0.74f, 0.26f)),
            'L' => Line(0, 0, 0, 1).Or(Line(0, 1, 0.55f, 1)),
            'R' => Line(0, 0, 0, 1).Or(Line(0, 0, 0.3f, 0)).Or(Line(0, 0.52f, 0.3f, 0.52f)).Or(Bowl(0.3f, 0.26f, 0.26f))
                .Or(Line(0.3f, 0.52f, 0.6f, 1)),
            'T' => Line(0, 0, 0.6f, 0).Or(Line(0.3f, 0, 0.3f, 1)),
            'X' => Line(0, 0, 0.6f, 1).Or(Line(0.6f, 0, 0, 1)),
            'Y' => Line(0, 0, 0.3f, 0.5f).Or(Line(0.6f, 0, 0.3f, 0.5f)).Or(Line(0.3f, 0.5f, 0.3f, 1)),
            _ => throw new ArgumentException($"no stroke letter '{letter}'", nameof(letter)),
        };
    }

    /// <summary>A short word of these letters centred on a point, its letters a little apart.</summary>
    public static IShape Word(string word, Vector2 center, float height, float stroke)
    {
        var gap = height * 0.22f;
        var width = word.Length * height * Width + (word.Length - 1) * gap;
        var corner = center - new Vector2(width, height) / 2;
        IShape? shape = null;
        for (var i = 0; i < word.Length; i++)
        {
            var letter = Of(word[i], corner + new Vector2(i * (height * Width + gap), 0), height, stroke);
            shape = shape == null ? letter : shape.Or(letter);
        }
        return shape ?? throw new ArgumentException("an empty word", nameof(word));
    }
}
