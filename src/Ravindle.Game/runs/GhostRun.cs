using Ravindle.Engine.Audio;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Headless;
using Ravindle.Engine.Rendering;
using Ravindle.Engine.Timing;
using Ravindle.Game.Catalogue;
using Ravindle.Game.Flow;

namespace Ravindle.Game.Runs;

/// <summary>
/// The ghost: the stage's best run played again in a headless world of its own, one frame for each frame of the stage,
/// and shown as a faint ball under the player's. It has no body and draws nothing from this world's random source,
/// so the run being played goes exactly as it would without it. A best run that no longer fits the stage is dropped.
/// </summary>
internal sealed class GhostRun : Component
{
    private const float Opacity = 0.4f;
    private const int BelowTheBall = 1;

    private InputTrack? best;
    private GameWorld? side;
    private TrackPlayback? playback;
    private SceneObject? ghostBall;
    private int frame;

    internal void Follow(InputTrack run) => best = run;

    protected override void OnStart()
    {
        if (best == null) return;
        try
        {
            side = SideWorld.Beside(World, new DebugLog(), new RecordingAudio(), new VirtualClock());
            playback = new TrackPlayback(side, best);
            playback.Start();
        }
        catch (Exception error) when (error is TrackException or ContentException)
        {
            Drop(error.Message);
            return;
        }
        ghostBall = side.Named(ObjectNames.RedBall);
        if (ghostBall == null || World.Named<Sprite>(ObjectNames.RedBall) is not { } ball)
        {
            Drop("the stage has no ball where the run had one");
            return;
        }
        var look = Owner.Add<Sprite>();
        look.Picture = ball.Picture;
        look.Size = ball.Size;
        look.SortingOrder = ball.SortingOrder - BelowTheBall;
        look.Color = ball.Color.WithAlpha(ball.Color.A * Opacity);
        Owner.LocalScale = ball.Owner.LocalScale;
        Follow();
    }

    protected override void OnFrame()
    {
        if (side == null || playback == null) return;
        if (!playback.Feed())
        {
            End();
            return;
        }
        side.RunFrame();
        frame++;
        if (side.ActiveSceneName != best!.Scene)
        {
            End();
            return;
        }
        if (best.Finish is { } finish && frame > finish && side.FindComponent<ResultTally>()?.Stars == null)
        {
            Drop($"the run reached the finish on frame {finish}, and here it does not");
            return;
        }
        Follow();
    }

    protected override void OnDestroyed() => End();

    private void Follow() => Owner.Position = ghostBall!.Position;

    private void Drop(string why)
    {
        World.Log.Warning($"ghost: the best run of {best!.Scene} no longer fits the stage ({why}); played without a ghost");
        End();
        World.Destroy(Owner);
    }

    /// <summary>The ghost stays where the run left it; its world is no longer stepped.</summary>
    private void End()
    {
        if (side != null) SideWorld.End(side);
        side = null;
        ghostBall = null;
        playback = null;
    }
}
