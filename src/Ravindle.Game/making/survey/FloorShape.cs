using System.Numerics;

namespace Ravindle.Game.Making.Survey;

/// <summary>The ground a collider takes on the floor: a turned box, a circle or a line, in floor units.</summary>
public readonly record struct FloorShape
{
    private enum Form { Box, Circle, Line }

    private readonly Form form;
    private readonly Vector2 centre;
    /// <summary>A box's half size; a circle's radius in X; a line's other end.</summary>
    private readonly Vector2 extent;
    private readonly float cos;
    private readonly float sin;

    private FloorShape(Form form, Vector2 centre, Vector2 extent, float degrees)
    {
        this.form = form;
        this.centre = centre;
        this.extent = extent;
        (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
    }

    public static FloorShape Box(Vector2 centre, Vector2 size, float degrees) => new(Form.Box, centre, Vector2.Abs(size) / 2, degrees);

    public static FloorShape Circle(Vector2 centre, float radius) => new(Form.Circle, centre, new(MathF.Abs(radius), 0), 0);

    public static FloorShape Line(Vector2 from, Vector2 to) => new(Form.Line, from, to, 0);

    /// <summary>The shape turned by degrees about the origin, scaled, then moved by an offset: a template's shape
    /// placed where its piece stands.</summary>
    public FloorShape Placed(Vector2 at, float degrees)
    {
        var (s, c) = MathF.SinCos(degrees * MathF.PI / 180f);
        Vector2 Turn(Vector2 v) => new(v.X * c - v.Y * s, v.X * s + v.Y * c);
        var turns = MathF.Atan2(sin, cos) * 180f / MathF.PI + degrees;
        return form == Form.Line
            ? Line(at + Turn(centre), at + Turn(extent))
            : new(form, at + Turn(centre), extent, turns);
    }

    /// <summary>How far a point lies from the shape: zero inside it.</summary>
    public float Gap(Vector2 point)
    {
        var offset = point - centre;
        switch (form)
        {
            case Form.Circle:
                return MathF.Max(offset.Length() - extent.X, 0);
            case Form.Box:
                var local = new Vector2(offset.X * cos + offset.Y * sin, -offset.X * sin + offset.Y * cos);
                return Vector2.Max(Vector2.Abs(local) - extent, Vector2.Zero).Length();
            default:
                var along = extent - centre;
                var share = along.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(offset, along) / along.LengthSquared(), 0, 1) : 0;
                return Vector2.Distance(point, centre + along * share);
        }
    }

    /// <summary>The upright box the shape lies in.</summary>
    public (Vector2 Min, Vector2 Max) Bounds()
    {
        switch (form)
        {
            case Form.Circle:
                return (centre - new Vector2(extent.X), centre + new Vector2(extent.X));
            case Form.Box:
                var half = new Vector2(MathF.Abs(cos) * extent.X + MathF.Abs(sin) * extent.Y, MathF.Abs(sin) * extent.X + MathF.Abs(cos) * extent.Y);
                return (centre - half, centre + half);
            default:
                return (Vector2.Min(centre, extent), Vector2.Max(centre, extent));
        }
    }

    /// <summary>A line's two ends; a line only.</summary>
    public (Vector2 From, Vector2 To) Ends => form == Form.Line ? (centre, extent) : throw new InvalidOperationException("only a line has ends");
}
