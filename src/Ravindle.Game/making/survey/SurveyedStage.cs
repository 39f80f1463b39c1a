using System.Collections.Immutable;
using System.Numerics;
using Ravindle.Game.Making.Files;

namespace Ravindle.Game.Making.Survey;

/// <summary>What blocks the way until it opens, and the ways it opens: any one group of openers, every opener of
/// the group visited. A gate with no ways stays shut.</summary>
public sealed record Gate(ImmutableArray<FloorShape> Shapes, ImmutableArray<ImmutableArray<int>> Ways);

/// <summary>Something the ball visits on the way: a rescue or a switch, by its piece.</summary>
public sealed record Opener(int PieceId, FloorShape Area);

/// <summary>
/// A made stage sorted into what its shortest way meets, as the game assembles it: walls and deadly ground, the gates
/// and what opens them, the ledges' edges, the openers, the finishes and the start. The door the rescues open is the
/// ball's door, the first with no switch in its group, and only once every rescue is made; a group's switches open
/// its first door, every switch pressed; any switch of a barrier's group spins its posts away, whose line runs
/// from the group's first post to its last.
/// </summary>
public sealed class SurveyedStage
{
    public SurveyedStage(MadeStage stage, Footprints footprints)
    {
        Stage = stage;
        Radius = footprints.BallRadius;
        Start = stage.Pieces.First(piece => piece.Kind == PieceKind.Start).Position;
        var links = new GroupLinks(stage);
        var openers = new List<Opener>();
        var gates = new List<Gate>();
        var rescueDoor = stage.Pieces.FirstOrDefault(piece => piece.Kind == PieceKind.Door && !links.Switched(piece));
        var rescues = stage.Pieces.Where(piece => piece.Kind == PieceKind.RescueBall).ToList();
        var rescueOpeners = rescueDoor == null ? [] : rescues.Select(rescue => Add(openers, rescue, footprints)).ToImmutableArray();
        var walls = ImmutableArray.CreateBuilder<FloorShape>();
        var deadly = ImmutableArray.CreateBuilder<FloorShape>();
        var ledges = ImmutableArray.CreateBuilder<FloorShape>();
        var finishes = ImmutableArray.CreateBuilder<FloorShape>();
        foreach (var piece in stage.Pieces)
        {
            if (piece.Kind == PieceKind.Door)
            {
                var ways = piece == rescueDoor ? rescueOpeners.IsEmpty ? [] : [rescueOpeners]
                    : links.Door(piece.Group) == piece ? [[.. links.DoorSwitches(piece.Group).Select(s => Add(openers, s, footprints))]]
                    : ImmutableArray<ImmutableArray<int>>.Empty;
                gates.Add(new Gate([.. footprints.Of(piece).Select(part => part.Shape)], ways));
            }
            else if (piece.Kind == PieceKind.BarrierPost && links.Posts(piece.Group) is [var first, .., var last] && first == piece)
            {
                var ways = links.BarrierSwitches(piece.Group).Select(s => ImmutableArray.Create(Add(openers, s, footprints)));
                gates.Add(new Gate([FloorShape.Line(first.Position, last.Position)], [.. ways]));
            }
            foreach (var (role, shape) in footprints.Of(piece))
            {
                switch (role)
                {
                    case FootprintRole.Wall: walls.Add(shape); break;
                    case FootprintRole.Deadly: deadly.Add(shape); break;
                    case FootprintRole.Ledge: ledges.Add(shape); break;
                    case FootprintRole.Target when piece.Kind == PieceKind.Finish: finishes.Add(shape); break;
                }
            }
        }
        Walls = walls.ToImmutable();
        Deadly = deadly.ToImmutable();
        Ledges = ledges.ToImmutable();
        Finishes = finishes.ToImmutable();
        Gates = [.. gates];
        Openers = [.. openers];
    }

    public MadeStage Stage { get; }
    public float Radius { get; }
    public Vector2 Start { get; }
    public ImmutableArray<FloorShape> Walls { get; }
    public ImmutableArray<FloorShape> Deadly { get; }
    /// <summary>The ledges' edges, each a line the ball crosses only going down its template's -y.</summary>
    public ImmutableArray<FloorShape> Ledges { get; }
    public ImmutableArray<FloorShape> Finishes { get; }
    public ImmutableArray<Gate> Gates { get; }
    public ImmutableArray<Opener> Openers { get; }

    /// <summary>The opener of a piece, made once however many gates it opens: its index.</summary>
    private static int Add(List<Opener> openers, Piece piece, Footprints footprints)
    {
        var known = openers.FindIndex(opener => opener.PieceId == piece.Id);
        if (known >= 0) return known;
        openers.Add(new Opener(piece.Id, footprints.Of(piece).First(part => part.Role == FootprintRole.Target).Shape));
        return openers.Count - 1;
    }
}
