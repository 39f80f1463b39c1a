using System.Globalization;
using Ravindle.Engine.Audio;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.Storage;
using Ravindle.Engine.Timing;
using Ravindle.Engine.UI;
using Ravindle.Game.ball;
using Ravindle.Game.catalogue;
using Ravindle.Game.menus;

namespace Ravindle.Game.flow;

/// <summary>
/// The result tally on the result panel's points label. It starts when the ball shows the panel at the finish:
/// the seconds left on the shadow countdown count into points one by one, then the coins at 5 each; a better
/// total becomes the stage's best; then the next stage is unlocked and loaded, or "end" after the last one.
/// </summary>
public sealed class score : Component
{
    private const string EndScene = "end";
    private const int PointsPerCoin = 5;
    private const double StepPause = 0.05;

    private int time;
    private int coins;
    private int totalScore;
    public SceneObject? timer;
    public SceneObject? coinsText;
    [Transient]
    public string nextLevel = "";
    public SoundClip? recordSound;
    /// <summary>Seconds left on the shadow countdown at the finish, handed over by the ball.</summary>
    public static int originalTime;
    private LevelObject? levelActuelObject;
    private int playedStage;
    private bool bestKept;
    private bool unlocked;
    private bool leaving;

    internal static void ResetStatics() => originalTime = 0;

    /// <summary>The points counted so far, for what shows the tally as it runs.</summary>
    internal int CountedPoints => totalScore;

    /// <summary>The stage being tallied; null until the tally starts.</summary>
    internal LevelObject? Stage => levelActuelObject;

    protected override void OnStart()
    {
        var stage = World.Prefs.GetInt(Constantes.PLAY_LEVEL, 0);
        playedStage = stage;
        nextLevel = Constantes.getNextLevel(stage);
        levelActuelObject = Constantes.getLevelActuelByNumber(stage);
        totalScore = 0;
        Show(Owner, totalScore);
        time = originalTime;
        World.Log.Line("score.originalTime dans score = " + Text(time));
        coins = World.Find(ObjectNames.RedBall)?.Get<ballC>()?.coins ?? 0;
        // Every writer of "score" stores 0, so the count starts from nothing; the label is not touched here.
        totalScore = World.Prefs.GetInt(Constantes.SCORE, 0);
        StartSequence(tally());
    }

    private IEnumerator<Wait?> tally()
    {
        yield return Wait.Seconds(0.5);
        while (time > 0)
        {
            totalScore = RecordMath.Add(totalScore, 1);
            Show(Owner, totalScore);
            time--;
            Show(timer, time);
            yield return Wait.Seconds(StepPause);
        }
        while (coins > 0)
        {
            totalScore = RecordMath.Add(totalScore, PointsPerCoin);
            Show(Owner, totalScore);
            coins--;
            Show(coinsText, coins);
            yield return Wait.Seconds(StepPause);
        }

        keepBest();

        yield return Wait.Seconds(1);
        unlockNext();
        World.Log.Line("Constantes.getLastLevelScene()" + Constantes.getLastLevelName());

        if (levelActuelObject?.nameLevel == Constantes.getLastLevelName())
        {
            yield return Wait.Seconds(2);
            World.LoadScene(EndScene);
        }
        else
        {
            World.Log.Line("load nextlevel = " + nextLevel);
            World.LoadScene(nextLevel);
        }
    }

    /// <summary>The result panel's Retry: the tally is settled at once, so the best and the unlock are kept, and the
    /// stage starts again.</summary>
    public void retry() => settleThen(replay: true);

    /// <summary>The result panel's Stages: settled the same way, then off to the stage select as the back key leaves.</summary>
    public void stages() => settleThen(replay: false);

    private void settleThen(bool replay)
    {
        if (leaving || World.Find(ObjectNames.RedBall)?.Get<ballC>() is not { } ball) return;
        leaving = true;
        StopSequences();
        totalScore += time + coins * PointsPerCoin;
        time = 0;
        coins = 0;
        Show(Owner, totalScore);
        Show(timer, time);
        Show(coinsText, coins);
        keepBest();
        unlockNext();
        // A replayed stage must still be the stage being played.
        if (replay)
        {
            World.Prefs.SetInt(Constantes.PLAY_LEVEL, playedStage);
            ball.replay();
        }
        else ball.leaveFor(levelsScript.SceneName);
    }

    private void keepBest()
    {
        if (bestKept) return;
        bestKept = true;
        var bestKey = Constantes.key_score_level_ + Text(playedStage);
        var oldBest = World.Prefs.GetInt(bestKey, 0);
        World.Log.Line("ancien score de " + bestKey + " = " + Text(oldBest));
        World.Log.Line("nouveau score de " + bestKey + " = " + Text(totalScore));
        if (totalScore > oldBest) newRecord(bestKey);
    }

    /// <summary>The next stage becomes the one to play and is unlocked; the highest unlocked stage never goes down when
    /// an early stage is played again.</summary>
    private void unlockNext()
    {
        if (unlocked) return;
        unlocked = true;
        var next = playedStage + 1;
        World.Prefs.SetInt(Constantes.PLAY_LEVEL, next);
        if (World.Prefs.GetInt(Constantes.CURRENT_LEVEL, 0) < next) World.Prefs.SetInt(Constantes.CURRENT_LEVEL, next);
    }

    private void newRecord(string bestKey)
    {
        World.Prefs.SetInt(bestKey, totalScore);
        World.Prefs.SetInt(Constantes.BEST_SCORE, totalScore);
        if (World.Find(ObjectNames.Result)?.Get<TextLabel>() is { } result) result.Text = "New Record!";
        GameSound.Play(World.Find(ObjectNames.RedBall)?.Get<SoundSource>(), recordSound);
        // The total already holds the new best.
        Constantes.reportScoreUser(Constantes.getScoreUser());
        Constantes.checkNewAchievmenentsPoints(Constantes.getScoreUser());
    }

    private static void Show(SceneObject? labelled, int value)
    {
        if (labelled?.Get<TextLabel>() is { } label) label.Text = Text(value);
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
