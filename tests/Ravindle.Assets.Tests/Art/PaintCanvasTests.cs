/*
 * Checks the painting canvas and the shapes drawn on it. The canvas tests fill shapes, turn the
 * canvas into an image and read single pixels, for edge coverage, blending, the colour of clear
 * pixels and wrapping. The shape tests skip the canvas and ask each shape directly for its signed
 * distance to a point, negative inside and positive outside.
 */
using System.Numerics;
using Ravindle.Assets.Art;
using Ravindle.Assets.Art.Shapes;
using Ravindle.Engine.Rendering;

namespace Ravindle.Assets.Tests.Art;

public class PaintCanvasTests
{
    [Fact]
    public void Edges_are_anti_aliased_and_translucent_paint_blends()
    {
        var canvas = new PaintCanvas(20, 20);
        // The right edge at 10.5 covers half of pixel column 10, so its alpha is half of 255,
        // rounded to 128, and column 11 stays clear.
        canvas.Fill(new RoundedRect(Vector2.Zero, new Vector2(10.5f, 20), 0), Color.White);
        canvas.Fill(new RoundedRect(new Vector2(0, 10), new Vector2(20, 20), 0), Color.Black.WithAlpha(0.5f));
        var image = canvas.ToImage();
        Assert.Equal((255, 255, 255, 255), image.At(5, 5));
        Assert.Equal(128, image.At(10, 5).A);
        Assert.Equal(0, image.At(11, 5).A);
        // Half-black over white is mid grey, still opaque; half-black over nothing is black at half alpha.
        Assert.Equal((128, 128, 128, 255), image.At(5, 15));
        Assert.Equal((0, 0, 0, 128), image.At(15, 15));
    }

    [Fact]
    public void Clear_pixels_carry_the_outline_colour_so_filtering_does_not_darken_edges()
    {
        var image = new PaintCanvas(4, 4).ToImage();
        // Alpha is zero, yet the colour bytes matter: a filter that mixes this pixel with a
        // painted neighbour takes in its colour too.
        Assert.Equal(((byte)0x2B, (byte)0x22, (byte)0x33, (byte)0), image.At(0, 0));
    }

    [Fact]
    public void A_wrapping_canvas_carries_shapes_across_its_edges()
    {
        var canvas = new PaintCanvas(32, 32, wraps: true);
        // The disc is centred on the corner, so three quarters of it lie outside. With wrapping,
        // each corner of the canvas gets a quarter: pixel 30, 30 is about two pixels from the
        // corner at 32, 32, well within the radius of 6. Without wrapping it stays clear.
        canvas.Fill(new Disc(Vector2.Zero, 6), Color.White);
        var image = canvas.ToImage();
        foreach (var (x, y) in new[] { (1, 1), (30, 1), (1, 30), (30, 30) }) Assert.Equal(255, image.At(x, y).A);
        Assert.Equal(0, image.At(16, 16).A);

        var clipped = new PaintCanvas(32, 32);
        clipped.Fill(new Disc(Vector2.Zero, 6), Color.White);
        Assert.Equal(0, clipped.ToImage().At(30, 30).A);
    }

    /// <summary>
    /// Expected values follow from the geometry, with y pointing down. The rounded corner's circle
    /// is centred at 3, 3, so the point 0, 0 is 3√2 − 3, about 1.24, outside. The smile's open top
    /// is measured to an end of the stroke, 0.7π away around the circle: a chord of 20 sin(0.35π),
    /// less half the stroke width. The clipped point is 5 inside one disc but 5 outside the other,
    /// and the larger value wins.
    /// </summary>
    public static TheoryData<string, IShape, Vector2, float> Distances() => new()
    {
        { "disc inside", new Disc(new Vector2(10, 10), 5), new Vector2(10, 10), -5 },
        { "disc outside", new Disc(new Vector2(10, 10), 5), new Vector2(20, 10), 5 },
        { "ellipse long side", new Ellipse(Vector2.Zero, 8, 4), new Vector2(10, 0), 2 },
        { "ellipse short side", new Ellipse(Vector2.Zero, 8, 4), new Vector2(0, 4), 0 },
        { "turned ellipse", new Ellipse(Vector2.Zero, 8, 4, MathF.PI / 2), new Vector2(0, 8), 0 },
        { "rounded corner", new RoundedRect(Vector2.Zero, new Vector2(10, 10), 3), new Vector2(0, 0), 3 * MathF.Sqrt(2) - 3 },
        { "rounded side", new RoundedRect(Vector2.Zero, new Vector2(10, 10), 3), new Vector2(5, -2), 2 },
        { "capsule end", new Capsule(Vector2.Zero, new Vector2(10, 0), 2), new Vector2(13, 0), 1 },
        { "smile bottom", new Arc(Vector2.Zero, 10, 0.2f * MathF.PI, 0.8f * MathF.PI, 2), new Vector2(0, 10), -1 },
        { "smile has no top", new Arc(Vector2.Zero, 10, 0.2f * MathF.PI, 0.8f * MathF.PI, 2), new Vector2(0, -10), 20 * MathF.Sin(0.35f * MathF.PI) - 1 },
        { "star centre", Polygon.Star(Vector2.Zero, 10, 4), Vector2.Zero, -4 },
        { "star tip", Polygon.Star(Vector2.Zero, 10, 4), new Vector2(0, -12), 2 },
        { "drop bottom", new Drop(Vector2.Zero, 4, 10), new Vector2(0, 4), 0 },
        { "drop tip", new Drop(Vector2.Zero, 4, 10), new Vector2(0, -10.5f), 0 },
        { "ring", new Disc(Vector2.Zero, 10).Minus(new Disc(Vector2.Zero, 6)), Vector2.Zero, 6 },
        { "moved and grown", new Disc(Vector2.Zero, 2).Move(new Vector2(5, 0)).Grow(1), new Vector2(5, 0), -3 },
        { "clipped", new Disc(Vector2.Zero, 10).Within(new Disc(new Vector2(10, 0), 10)), new Vector2(-5, 0), 5 },
    };

    [Theory]
    [MemberData(nameof(Distances))]
    public void Shapes_measure_signed_distances(string _, IShape shape, Vector2 point, float expected)
    {
        Assert.Equal(expected, shape.Distance(point), 0.05f);
        // A point inside a shape must also lie within its bounds. Points outside may fall on
        // either side of them, so they are not checked.
        if (shape.Distance(point) < 0)
        {
            var b = shape.Bounds;
            Assert.InRange(point.X, b.MinX, b.MaxX);
            Assert.InRange(point.Y, b.MinY, b.MaxY);
        }
    }
}
