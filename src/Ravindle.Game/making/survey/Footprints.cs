using System.Collections.Immutable;
using System.Numerics;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.Physics;
using Ravindle.Game.Catalogue;
using Ravindle.Game.Making.Files;

namespace Ravindle.Game.Making.Survey;

/// <summary>What a collider of a piece means to the ball's way.</summary>
public enum FootprintRole
{
    /// <summary>Solid: the ball goes round it.</summary>
    Wall,
    /// <summary>A fall or a touch that kills: the ball keeps its middle out of reach.</summary>
    Deadly,
    /// <summary>A door's gate: solid until it opens.</summary>
    Gate,
    /// <summary>A ledge's edge: passed downwards only.</summary>
    Ledge,
    /// <summary>What the ball rolls into: a finish, a switch, a rescue.</summary>
    Target,
}

/// <summary>
/// The ground every kind of piece takes, read once from the templates its pieces copy (<see cref="PieceShapes"/>),
/// so the survey measures the stage the game builds: each collider with what it means to the ball, and the ball's
/// own radius. Moving hazards, pickups and signs take none: a perfect player passes between them.
/// </summary>
public sealed class Footprints
{
    private const string Ball = "red ball";
    private static readonly HashSet<string> deadlyTags = [ObjectTags.Hole, ObjectTags.Trap, ObjectTags.Chute, ObjectTags.Enemy];

    private readonly ImmutableArray<Part>[] parts;

    public Footprints(ResourceLibrary resources)
    {
        var ball = resources.Template(Ball).Prototype;
        BallRadius = ball.Get<CircleCollider>()!.Radius * ball.LossyScale.X;
        parts = [.. Enum.GetValues<PieceKind>().Select(kind => Read(resources, kind))];
    }

    /// <summary>The ball's radius on the floor.</summary>
    public float BallRadius { get; }

    /// <summary>The piece's colliders on the floor, each with its role; a sized piece's own collider takes its size.</summary>
    public IEnumerable<(FootprintRole Role, FloorShape Shape)> Of(Piece piece)
    {
        var size = PieceShapes.Of(piece.Kind).Size;
        foreach (var part in parts[(int)piece.Kind])
        {
            var shape = part.OnRoot && size != null
                ? size.Round ? FloorShape.Circle(Vector2.Zero, piece.Size.X * size.ColliderShare)
                    : FloorShape.Box(Vector2.Zero, piece.Size * size.ColliderShare, 0)
                : part.Shape;
            yield return (part.Role, shape.Placed(piece.Position, piece.Rotation));
        }
    }

    /// <summary>Whether the kind's pieces take any ground.</summary>
    public bool TakesGround(PieceKind kind) => parts[(int)kind].Length > 0;

    private static ImmutableArray<Part> Read(ResourceLibrary resources, PieceKind kind)
    {
        if (RoleOf(kind) is not { } role) return [];
        var root = resources.Template(PieceShapes.Of(kind).Template).Prototype;
        var found = new List<Part>();
        foreach (var node in root.SelfAndDescendants())
            foreach (var collider in node.GetAll<Collider>())
                if (Counts(role, node, collider) && ShapeOf(root, node, collider) is { } shape)
                    found.Add(new Part(role, shape, node == root));
        // A target is the first collider the ball rolls into; the others are its looks' business.
        return role == FootprintRole.Target ? [.. found.Take(1)] : [.. found];
    }

    /// <summary>How the kind's colliders count; null for a kind the way ignores.</summary>
    private static FootprintRole? RoleOf(PieceKind kind) => kind switch
    {
        PieceKind.Wall or PieceKind.RoundWall => FootprintRole.Wall,
        PieceKind.Hole or PieceKind.Trap or PieceKind.Chute or PieceKind.Road or PieceKind.ThornShooter => FootprintRole.Deadly,
        PieceKind.Door => FootprintRole.Gate,
        PieceKind.Ledge => FootprintRole.Ledge,
        PieceKind.Finish or PieceKind.DoorSwitch or PieceKind.BarrierSwitch or PieceKind.RescueBall => FootprintRole.Target,
        _ => null,
    };

    private static bool Counts(FootprintRole role, SceneObject node, Collider collider) => role switch
    {
        FootprintRole.Wall or FootprintRole.Gate => !collider.IsTrigger && collider is not EdgeCollider,
        FootprintRole.Deadly => deadlyTags.Contains(node.Tag),
        FootprintRole.Ledge => collider is EdgeCollider,
        _ => true,
    };

    /// <summary>The collider's shape about the template's middle, at its scale.</summary>
    private static FloorShape? ShapeOf(SceneObject root, SceneObject node, Collider collider)
    {
        var scale = node.LossyScale.X;
        var middle = node.Position - root.Position;
        var at = new Vector2(middle.X, middle.Y) + collider.Offset * scale;
        return collider switch
        {
            BoxCollider box => FloorShape.Box(at, box.Size * scale, node.Rotation - root.Rotation),
            CircleCollider circle => FloorShape.Circle(at, circle.Radius * scale),
            EdgeCollider { Points: [var from, .., var to] } => FloorShape.Line(at + from * scale, at + to * scale),
            _ => null,
        };
    }

    private readonly record struct Part(FootprintRole Role, FloorShape Shape, bool OnRoot);
}
