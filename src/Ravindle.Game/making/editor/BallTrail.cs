using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Game.Catalogue;
using Ravindle.Game.Making.Playing;

namespace Ravindle.Game.Making.Editor;

/// <summary>
/// Writes down where the ball goes while the editor's stage is test played, so that the editor can draw its way
/// afterwards: kept across the scene changes there and back, it only looks (every few frames, where the ball is),
/// so the run plays exactly as it would without it.
/// </summary>
public sealed class BallTrail : Component
{
    private const int EveryFrames = 4;

    private readonly List<Vector2> points = new();
    private int frames;

    public IReadOnlyList<Vector2> Points => points;

    /// <summary>A trail kept across scenes, to follow the test play about to start.</summary>
    public static BallTrail Follow(GameWorld world)
    {
        var holder = world.Create("ball trail");
        world.KeepAcrossScenes(holder);
        return holder.Add<BallTrail>();
    }

    protected override void OnFrame()
    {
        if (World.ActiveSceneName != MadeStagePlay.SceneName || frames++ % EveryFrames != 0) return;
        if (World.Named(ObjectNames.RedBall) is { } ball) points.Add(new Vector2(ball.Position.X, ball.Position.Y));
    }
}
