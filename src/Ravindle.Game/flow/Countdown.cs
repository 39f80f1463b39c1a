using System.Globalization;
using Ravindle.Engine.Audio;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.Timing;
using Ravindle.Engine.UI;
using Ravindle.Game.Ball;
using Ravindle.Game.Catalogue;
using Ravindle.Game.Menus;
using Ravindle.Game.Stages;
using Ravindle.Game.Texts;

namespace Ravindle.Game.Flow;

/// <summary>
/// The stage countdown on the "timer" label: takes a second off the stage run once a second and shows it, and at
/// zero ends the run by time (a relaxed run's second lasts longer, see <see cref="RelaxedTimer"/>) with "Time Over!",
/// its sound, and the failure panel dimming the stage with the Replay and Stages buttons on it. The finish stops it.
/// </summary>
[SceneName("countDown")]
[IgnoredLegacyFields("sadBall", "rewardButton", "click")]
public sealed class Countdown : Component
{
    /// <summary>The seconds the stage starts with.</summary>
    [SceneName("time")]
    public int Seconds = 21;

    [SceneName("gameOver")]
    public SoundClip? TimeOverSound;

    [SceneName("replayButton")]
    public SceneObject? RetryButton;

    [SceneName("stagesButton")]
    public SceneObject? StagesButton;

    /// <summary>The dimmed backdrop and the panel that hold the two buttons.</summary>
    [SceneName("failurePanel")]
    public SceneObject? FailurePanel;

    private StageRun run = null!;

    /// <summary>A new number shows on the label.</summary>
    internal event Action<int>? SecondShown;

    protected override void OnStart()
    {
        run = World.Game().Stage;
        run.StartCountdown(Seconds);
        run.Finished += StopSequences;
        if (run.Relaxed) RelaxedMark.Put(World, Owner);
        StartSequence(Timer());
    }

    private IEnumerator<Wait?> Timer()
    {
        while (run.SecondsLeft > 0)
        {
            // The number drops before the wait, so during it the run already holds what shows next.
            run.Tick();
            yield return Wait.Seconds(run.Relaxed ? RelaxedTimer.SecondLength : 1);
            if (Get<TextLabel>() is { } label) label.Text = run.SecondsLeft.ToString(CultureInfo.InvariantCulture);
            SecondShown?.Invoke(run.SecondsLeft);
        }
        if (run.SecondsLeft == 0) TimeOver();
    }

    private void TimeOver()
    {
        if (!run.EndByTime()) return;
        if (World.Named<TextLabel>(ObjectNames.Result) is { } result) result.Text = World.Text("result_time_over");
        GameSound.Play(World, Get<SoundSource>(), TimeOverSound);
        FailurePanel?.SetActive(true);
        RetryButton?.SetActive(true);
        StagesButton?.SetActive(true);
    }

    /// <summary>Time over's Stages button, beside its replay: off to the stage select as the back key leaves.</summary>
    [SceneName("toStages")]
    public void ToStages() => World.Named<PlayerBall>(ObjectNames.RedBall)?.LeaveFor(StageSelect.SceneName);
}
