using System.Collections.Immutable;
using System.Numerics;
using Ravindle.Game.Making;
using Ravindle.Game.Making.Survey;

namespace Ravindle.Game.Tests.Making;

/// <summary>The survey's shortest safe way over small stages of one screen (16 × 10, the start on the left at
/// (-5, 0), the finish on the right at (5, 0) unless a case moves them), each against the way worked out by hand.</summary>
public sealed class ShortestWayTests
{
    private static readonly Lazy<Footprints> footprints = new(() => new Footprints(new GameTestContext().World.Resources));
    private static Footprints Footprints => footprints.Value;
    private static float Radius => Footprints.BallRadius;

    // The way ends where the ball's rim first meets the finish's unit box, a grid step early at most.
    private static float IntoFinish => 0.5f + Radius;

    public static TheoryData<string> Cases => ["open floor", "wall in the way", "hole in a narrow corridor", "narrow corridor",
        "door and its switch", "door with no switch", "door and its rescue", "ledge down", "ledge up", "barrier and its switch"];

    [Theory]
    [MemberData(nameof(Cases))]
    public void FindsTheWayWorkedOutByHand(string name)
    {
        var (stage, expected, visits) = Case(name);
        var way = ShortestWay.Through(stage, Footprints);
        if (expected is not { } length)
        {
            Assert.Null(way);
            return;
        }
        Assert.NotNull(way);
        // Within the grid's reach of the hand's figure: each visit may be made a step early, a corner cost a little more.
        Assert.InRange(way.Length, length - SurveyGrid.Step * (visits.Length + 1.5f), length + SurveyGrid.Step * 2);
        Assert.Equal(way.Length / 4f, way.Seconds, 3);
        Assert.Equal(visits, way.Visits.ToArray());
        Assert.Equal(stage.Pieces.First(piece => piece.Kind == PieceKind.Start).Position, way.Points[0]);
    }

    private static (MadeStage, float?, int[]) Case(string name)
    {
        Vector2 start = new(-5, 0), finish = new(5, 0);
        var straight = Vector2.Distance(start, finish) - IntoFinish;
        switch (name)
        {
            case "open floor":
                return (Stage(start, finish), straight, []);
            case "wall in the way":
            {
                // A wall from y = -3 to 3 across x = 0: round its top corner, the ball's radius off it.
                var corner = new Vector2(-0.5f - Radius, 3 + Radius);
                var other = new Vector2(0.5f + Radius, 3 + Radius);
                var length = Vector2.Distance(start, corner) + 1 + 2 * Radius + Vector2.Distance(other, finish) - IntoFinish;
                return (Stage(start, finish, Wall(new(0, 0), new(1, 6))), length, []);
            }
            case "narrow corridor":
                return (Stage(start, finish, Corridor()), straight, []);
            case "hole in a narrow corridor":
                return (Stage(start, finish, [.. Corridor(), Piece(PieceKind.Hole, new(0, 0))]), null, []);
            case "door and its switch":
            {
                var toggle = new Vector2(-5, 4);
                // Up to the switch's rim, then down through the door's gap, under the wall's corners, to the finish.
                var length = Along(start, toggle - new Vector2(0, 0.35f + Radius), new(-0.5f, 1 - Radius), new(0.5f, 1 - Radius), finish) - IntoFinish;
                return (Stage(start, finish, [.. DoorWall(), Piece(PieceKind.DoorSwitch, toggle, group: 1, id: 90)]), length, [90]);
            }
            case "door with no switch":
                // The rescues open it, and there are none to make.
                return (Stage(start, finish, DoorWall()), null, []);
            case "door and its rescue":
            {
                var rescue = new Vector2(-5, -4);
                var length = Along(start, rescue + new Vector2(0, 0.25f + Radius), new(-0.5f, Radius - 1), new(0.5f, Radius - 1), finish) - IntoFinish;
                return (Stage(start, finish, [.. DoorWall(), Piece(PieceKind.RescueBall, rescue, id: 91)]), length, [91]);
            }
            case "barrier and its switch":
            {
                // Two posts across the gap of a wall at x = 0; its switch behind the start.
                var toggle = new Vector2(-7, 0);
                var length = Along(start, toggle + new Vector2(0.35f + Radius, 0), finish) - IntoFinish;
                Piece[] pieces = [Wall(new(0, 3), new(1, 4)), Wall(new(0, -3), new(1, 4)), Piece(PieceKind.BarrierPost, new(0, 1), group: 1, id: 80),
                    Piece(PieceKind.BarrierPost, new(0, -1), group: 1, id: 81), Piece(PieceKind.BarrierSwitch, toggle, group: 1, id: 82)];
                return (Stage(start, finish, pieces), length, [82]);
            }
            case "ledge down":
            case "ledge up":
            {
                // A ledge across the middle, walls either side of it: the floor above y = 0 is higher.
                Piece[] ledge = [Piece(PieceKind.Ledge, new(0, 0)), Wall(new(-6, 0), new(4, 0.5f)), Wall(new(6, 0), new(4, 0.5f))];
                Vector2 high = new(0, 3), low = new(0, -3);
                return name == "ledge down" ? (Stage(high, low, ledge), 6 - IntoFinish, []) : (Stage(low, high, ledge), null, []);
            }
        }
        throw new ArgumentException(name);
    }

    private static float Along(params Vector2[] corners) => corners.Zip(corners.Skip(1), Vector2.Distance).Sum();

    /// <summary>Walls along y = ±0.75 the floor's length: a corridor one unit wide between them.</summary>
    private static Piece[] Corridor() => [Wall(new(0, 0.75f), new(16, 0.5f)), Wall(new(0, -0.75f), new(16, 0.5f))];

    /// <summary>A wall down x = 0 with a door (group 1) in its two-unit gap at the middle.</summary>
    private static Piece[] DoorWall() => [Wall(new(0, 3), new(1, 4)), Wall(new(0, -3), new(1, 4)), Piece(PieceKind.Door, new(0, 0), group: 1)];

    private static int nextId = 100;

    private static Piece Piece(PieceKind kind, Vector2 at, int group = 0, int? id = null) =>
        PiecePalette.Of(kind).Make(id ?? Interlocked.Increment(ref nextId), at, group);

    private static Piece Wall(Vector2 at, Vector2 size) => Piece(PieceKind.Wall, at) with { Size = size };

    private static MadeStage Stage(Vector2 start, Vector2 finish, params Piece[] pieces)
    {
        var stage = MadeStage.New("survey", 1);
        ImmutableList<Piece> all = [stage.Pieces[0] with { Position = start }, stage.Pieces[1] with { Position = finish }, .. pieces];
        return stage with { Pieces = all };
    }
}
