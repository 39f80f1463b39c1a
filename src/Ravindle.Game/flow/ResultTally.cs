using System.Globalization;
using Ravindle.Engine.Audio;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.Storage;
using Ravindle.Engine.Timing;
using Ravindle.Engine.UI;
using Ravindle.Game.Ball;
using Ravindle.Game.Catalogue;
using Ravindle.Game.Menus;
using Ravindle.Game.Packs;
using Ravindle.Game.Stages;
using Ravindle.Game.Texts;

namespace Ravindle.Game.Flow;

/// <summary>
/// The result tally on the result panel's points label. It starts when the ball shows the panel at the finish:
/// the seconds left on the shadow countdown count into points one by one, then the coins at 5 each; a better
/// total becomes the stage's best (a relaxed run's, its relaxed best); then the next stage is unlocked and loaded, or "end" after the last one.
/// A stage of the player's own is tallied against its own stars and goes back to whoever started it; one of a pack keeps
/// its pack's best apart from the catalogue's (<see cref="PackRecords"/>) and goes on to the pack's next stage.
/// </summary>
[SceneName("score")]
public sealed class ResultTally : Component
{
    private const string EndScene = "end";
    private const int PointsPerCoin = 5;
    private const double StepPause = 0.05;

    private int time;
    private int coins;
    private int totalScore;
    [SceneName("timer")]
    public SceneObject? TimeLabel;
    [SceneName("coinsText")]
    public SceneObject? CoinsLabel;
    [Transient]
    public string NextScene = "";
    [SceneName("recordSound")]
    public SoundClip? RecordSound;
    private CatalogueStage? talliedStage;
    private OwnStage? own;
    private int playedStage;
    private bool bestKept;
    private bool unlocked;
    private bool settled;

    /// <summary>The points counted so far, for what shows the tally as it runs.</summary>
    internal int CountedPoints => totalScore;

    /// <summary>The stars of the stage being tallied; null until the tally starts.</summary>
    internal StarPoints? Stars { get; private set; }

    protected override void OnStart()
    {
        var stage = World.Prefs.GetInt(RecordKeys.PlayLevel, 0);
        playedStage = stage;
        own = World.Game().Stage.Own;
        NextScene = own?.WayBack ?? StageCatalogue.NextScene(stage);
        talliedStage = StageCatalogue.StageAt(stage);
        Stars = own?.Stars ?? talliedStage.Stars;
        totalScore = 0;
        Show(Owner, totalScore);
        var run = World.Game().Stage;
        time = run.ScoredSeconds;
        World.Log.Line("score.originalTime dans score = " + Text(time));
        coins = run.Coins;
        World.Game().Runs?.Finished();
        World.Quitting += Quitting;
        StartSequence(Tally());
    }

    private IEnumerator<Wait?> Tally()
    {
        yield return Wait.Seconds(0.5);
        while (time > 0)
        {
            totalScore = RecordMath.Add(totalScore, 1);
            Show(Owner, totalScore);
            time--;
            Show(TimeLabel, time);
            yield return Wait.Seconds(StepPause);
        }
        while (coins > 0)
        {
            totalScore = RecordMath.Add(totalScore, PointsPerCoin);
            Show(Owner, totalScore);
            coins--;
            Show(CoinsLabel, coins);
            yield return Wait.Seconds(StepPause);
        }

        KeepBest();

        yield return Wait.Seconds(1);
        UnlockNext();
        World.Log.Line("Constantes.getLastLevelScene()" + StageCatalogue.LastStage.Title);

        if (own == null && talliedStage?.Title == StageCatalogue.LastStage.Title)
        {
            yield return Wait.Seconds(2);
            World.LoadScene(EndScene);
        }
        else if (own?.WayOn is { } wayOn) wayOn(World);
        else
        {
            World.Log.Line("load nextlevel = " + NextScene);
            World.LoadScene(NextScene);
        }
    }

    /// <summary>The result panel's Retry: the stage again, its tally kept.</summary>
    [SceneName("retry")]
    public void Retry() => World.Named<PlayerBall>(ObjectNames.RedBall)?.Replay();

    /// <summary>The result panel's Stages: off to the stage select as the back key leaves, the tally kept.</summary>
    [SceneName("stages")]
    public void ToStages() => World.Named<PlayerBall>(ObjectNames.RedBall)?.LeaveFor(StageSelect.SceneName);

    /// <summary>Every way out of a finished stage comes here before it goes: what is still counting is added at once,
    /// and the best, the unlock and the kept run follow as if the count had run to its end. A stage played again stays
    /// the stage being played.</summary>
    internal void Settle(bool playAgain)
    {
        if (talliedStage == null || settled) return;
        settled = true;
        StopSequences();
        totalScore += time + coins * PointsPerCoin;
        time = 0;
        coins = 0;
        Show(Owner, totalScore);
        Show(TimeLabel, time);
        Show(CoinsLabel, coins);
        KeepBest();
        UnlockNext();
        if (playAgain && own == null) World.Prefs.SetInt(RecordKeys.PlayLevel, playedStage);
    }

    /// <summary>Quitting the game leaves no frame for the count to end in.</summary>
    private void Quitting() => Settle(playAgain: false);

    protected override void OnDestroyed() => World.Quitting -= Quitting;

    private void KeepBest()
    {
        if (bestKept || own is { Keeps: null }) return;
        bestKept = true;
        var relaxed = World.Game().Stage.Relaxed;
        var bestKey = own?.Keeps is { } packStage ? PackRecords.BestKey(packStage, relaxed)
            : (relaxed ? RelaxedTimer.BestPrefix : RecordKeys.StageBestPrefix) + Text(playedStage);
        var oldBest = World.Prefs.GetInt(bestKey, 0);
        World.Log.Line("ancien score de " + bestKey + " = " + Text(oldBest));
        World.Log.Line("nouveau score de " + bestKey + " = " + Text(totalScore));
        if (totalScore > oldBest) NewRecord(bestKey, reachesTotal: !relaxed && own == null);
        // A pack stage's first finish opens the next however few its points.
        else if (own != null && !World.Prefs.HasKey(bestKey)) World.Prefs.SetInt(bestKey, totalScore);
    }

    /// <summary>The next stage becomes the one to play and is unlocked; the highest unlocked stage never goes down when
    /// an early stage is played again.</summary>
    private void UnlockNext()
    {
        if (unlocked || own != null) return;
        unlocked = true;
        var next = playedStage + 1;
        World.Prefs.SetInt(RecordKeys.PlayLevel, next);
        if (World.Prefs.GetInt(RecordKeys.CurrentLevel, 0) < next) World.Prefs.SetInt(RecordKeys.CurrentLevel, next);
    }

    /// <param name="reachesTotal">A relaxed best is the stage's relaxed record only, and a pack's its pack's: neither
    /// reaches the total nor the leaderboard.</param>
    private void NewRecord(string bestKey, bool reachesTotal)
    {
        World.Prefs.SetInt(bestKey, totalScore);
        World.Game().Runs?.NewBest();
        if (World.Named<TextLabel>(ObjectNames.Result) is { } result) result.Text = World.Text("result_new_record");
        GameSound.Play(World, World.Named<SoundSource>(ObjectNames.RedBall), RecordSound);
        if (!reachesTotal) return;
        World.Prefs.SetInt(RecordKeys.BestScore, totalScore);
        // The total already holds the new best.
        World.Game().Reports.ReportTotalScore(World.Game().Records.TotalScore());
        World.Game().Reports.CheckPoints(World.Game().Records.TotalScore());
    }

    private static void Show(SceneObject? labelled, int value)
    {
        if (labelled?.Get<TextLabel>() is { } label) label.Text = Text(value);
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
