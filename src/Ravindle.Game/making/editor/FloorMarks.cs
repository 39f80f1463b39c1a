using System.Numerics;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.Rendering;

namespace Ravindle.Game.Making.Editor;

/// <summary>
/// What the editor marks over the floor, above every piece: the selected piece's outline, the lines to its points
/// and the handles they are dragged by, the cursor, and the ball's way in the last test run, as a faint line.
/// </summary>
public sealed class FloorMarks : Component, ISpriteSource
{
    public const int Order = 500;
    private static readonly Color Outline = Color.Parse("#FFC832");
    private static readonly Color PointLine = Color.Parse("#FFF6E5CC");
    private static readonly Color GhostLine = Color.Parse("#E8413C80");
    /// <summary>Farther than the ball rolls between two points of its trail.</summary>
    private const float GhostLeap = 1.5f;

    private SpriteAsset? white;
    private SpriteAsset? handle;
    private SpriteAsset? cursor;

    /// <summary>The selected piece and how it looks; null when none is.</summary>
    public (Piece Piece, PieceLook Look)? Selected { get; set; }

    /// <summary>Where the cursor stands; null hides it.</summary>
    public Vector2? Cursor { get; set; }

    /// <summary>The ball's way in the last test run, in floor units; empty for none.</summary>
    public IReadOnlyList<Vector2> Ghost { get; set; } = [];

    /// <summary>How thick a line is drawn, in floor units: the same few pixels at any zoom.</summary>
    public float Thickness { get; set; } = 0.05f;

    protected override void OnCreated()
    {
        white = World.Resources.Sprite("white");
        handle = World.Resources.Sprite("editor-handle");
        cursor = World.Resources.Sprite("editor-cursor");
    }

    public void Collect(Vector2 viewMin, Vector2 viewMax, List<SpriteDraw> into)
    {
        for (var i = 1; i < Ghost.Count; i++)
        {
            // A leap between two of the trail's points is the ball put back after a fall, not a way it rolled.
            if (Vector2.DistanceSquared(Ghost[i - 1], Ghost[i]) > GhostLeap * GhostLeap) continue;
            if (Overlaps(Ghost[i - 1], Ghost[i], viewMin, viewMax)) Line(Ghost[i - 1], Ghost[i], Thickness * 1.2f, GhostLine, into);
        }
        if (Selected is var (piece, look))
        {
            var (a, b, c, d) = look.Corners(piece);
            Line(a, b, Thickness, Outline, into);
            Line(b, c, Thickness, Outline, into);
            Line(c, d, Thickness, Outline, into);
            Line(d, a, Thickness, Outline, into);
            Points(piece, into);
        }
        if (Cursor is { } at && cursor != null) into.Add(new SpriteDraw(cursor, at, new Vector2(0.75f), 0, Color.White, Order + 2));
    }

    /// <summary>One point is a target, joined to the piece; more are a way the piece goes round, joined in turn.</summary>
    private void Points(Piece piece, List<SpriteDraw> into)
    {
        var points = piece.Points;
        if (points.Length == 1) Line(piece.Position, points[0], Thickness, PointLine, into);
        for (var i = 1; i < points.Length; i++) Line(points[i - 1], points[i], Thickness, PointLine, into);
        if (points.Length > 2) Line(points[^1], points[0], Thickness, PointLine, into);
        if (handle == null) return;
        foreach (var point in points) into.Add(new SpriteDraw(handle, point, new Vector2(0.45f), 0, Color.White, Order + 1));
    }

    private void Line(Vector2 from, Vector2 to, float thickness, Color colour, List<SpriteDraw> into)
    {
        var along = to - from;
        var length = along.Length();
        if (white == null || length <= 0f) return;
        var degrees = MathF.Atan2(along.Y, along.X) * 180f / MathF.PI;
        into.Add(new SpriteDraw(white, (from + to) / 2f, new Vector2(length + thickness, thickness), degrees, colour, Order));
    }

    private static bool Overlaps(Vector2 a, Vector2 b, Vector2 min, Vector2 max) =>
        MathF.Max(a.X, b.X) >= min.X && MathF.Min(a.X, b.X) <= max.X && MathF.Max(a.Y, b.Y) >= min.Y && MathF.Min(a.Y, b.Y) <= max.Y;
}
