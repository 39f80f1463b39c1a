using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Rendering;

namespace Ravindle.Game.Making.Editor;

/// <summary>
/// The stage's pieces on the editor's floor, drawn from their templates' pictures without an object for each: a
/// thousand pieces are a thousand boxes, and a frame gives the pictures of those in view only, from lists kept
/// between frames. The pictures are placed again only when the stage changes.
/// </summary>
public sealed class FloorPieces : Component, ISpriteSource
{
    /// <summary>A piece's pictures in <see cref="draws"/>, its box on the floor and its topmost sorting order.</summary>
    private readonly record struct Placed(Piece Piece, int First, int Count, Vector2 Min, Vector2 Max, int Top);

    private readonly List<SpriteDraw> draws = new();
    private readonly List<Placed> placed = new();
    private PieceLooks? looks;
    private MadeStage? shown;

    public PieceLooks Looks => looks ?? throw new InvalidOperationException("the floor shows no stage yet");

    /// <summary>Shows this stage from now on; its pieces are placed again only if it is another stage than before.</summary>
    public void Show(MadeStage stage)
    {
        if (ReferenceEquals(stage, shown)) return;
        if (looks?.World != stage.World) looks = new PieceLooks(World.Resources, stage.World);
        shown = stage;
        draws.Clear();
        placed.Clear();
        foreach (var piece in stage.Pieces)
        {
            var first = draws.Count;
            var look = looks[piece.Kind];
            look.Place(piece, draws);
            var (min, max) = Bounds(look, piece);
            var top = int.MinValue;
            for (var i = first; i < draws.Count; i++) top = Math.Max(top, draws[i].SortingOrder);
            placed.Add(new Placed(piece, first, draws.Count - first, min, max, top));
        }
    }

    public void Collect(Vector2 viewMin, Vector2 viewMax, List<SpriteDraw> into)
    {
        foreach (var piece in placed)
        {
            if (piece.Max.X < viewMin.X || piece.Min.X > viewMax.X || piece.Max.Y < viewMin.Y || piece.Min.Y > viewMax.Y) continue;
            for (var i = 0; i < piece.Count; i++) into.Add(draws[piece.First + i]);
        }
    }

    /// <summary>How many pictures the floor would give for this view: what a frame draws of the pieces.</summary>
    public int CountInView(Vector2 viewMin, Vector2 viewMax) =>
        placed.Where(p => p.Max.X >= viewMin.X && p.Min.X <= viewMax.X && p.Max.Y >= viewMin.Y && p.Min.Y <= viewMax.Y).Sum(p => p.Count);

    /// <summary>The piece a click at this floor point takes: of those it lies on, the one drawn on top.</summary>
    public Piece? PieceAt(Vector2 point)
    {
        Placed? best = null;
        foreach (var piece in placed)
        {
            if (point.X < piece.Min.X || point.X > piece.Max.X || point.Y < piece.Min.Y || point.Y > piece.Max.Y) continue;
            if (!Looks[piece.Piece.Kind].Covers(piece.Piece, point)) continue;
            // Drawn later among equals, so on top of them.
            if (best == null || piece.Top >= best.Value.Top) best = piece;
        }
        return best?.Piece;
    }

    /// <summary>The box round the piece's turned corners, with room for pictures turned within it.</summary>
    private static (Vector2 Min, Vector2 Max) Bounds(PieceLook look, Piece piece)
    {
        const float room = 0.5f;
        var (a, b, c, d) = look.Corners(piece);
        return (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)) - new Vector2(room), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)) + new Vector2(room));
    }
}
