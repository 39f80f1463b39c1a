using System.Globalization;
using System.Numerics;
using Ravindle.Engine.Physics;
using Ravindle.Engine.UI;
using Ravindle.Game.Catalogue;
using Ravindle.Game.Texts;

namespace Ravindle.Game.Ball;

/// <summary>
/// The finish: the run ends, a first perfect finish of the stage is recorded, the ball stops and the creatures go
/// still, and the result panel comes up with the seconds the tally will score.
/// </summary>
internal sealed class BallFinish(PlayerBall ball)
{
    public void Reach()
    {
        var world = ball.Scene;
        var run = ball.Run;
        if (!run.IsPlaying) return;
        var stage = world.Prefs.GetInt(RecordKeys.PlayLevel, 0);
        var perfectKey = RecordKeys.StagePerfectPrefix + stage.ToString(CultureInfo.InvariantCulture);
        // Only the first perfect finish of a stage is recorded and checked.
        if (run.KeepsRecords && world.Prefs.GetString(perfectKey, "false") == "false" && !run.BallDied)
        {
            world.Prefs.SetString(perfectKey, "true");
            world.Game().Reports.CheckPerfectFinishes();
        }
        if (world.Named<TextLabel>(ObjectNames.Result) is { } result) result.Text = world.Text("result_good_job");
        // The countdown, the music and the video's offer stop with the run: no time over can follow.
        run.Finish();
        ball.Play(ball.FinishSound);
        ball.WatchVideoButton?.SetActive(false);
        // The run is over: the keys and the pad now move between the result panel's buttons.
        ball.TakeControls();
        if (ball.Body is { } body) body.Velocity = Vector2.Zero;
        foreach (var creature in world.FindAllWithTag(ObjectTags.Creature))
            if (creature.Get<CircleCollider>() is { } collider) collider.Enabled = false;
        ball.ResultPanel?.SetActive(true);
        world.Log.Line("score.originalTime = " + run.ScoredSeconds.ToString(CultureInfo.InvariantCulture));
        // The finish goes to disk now rather than with the next batch; the tally's records follow with its scene change.
        world.Prefs.SaveSoon();
    }
}
