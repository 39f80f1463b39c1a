using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Headless;
using Ravindle.Game.Making.Assembling;
using Ravindle.Game.Making.Files;
using Ravindle.Game.Making.Proving;
using Ravindle.Game.Packs;
using Ravindle.Game.Runs;
using Ravindle.Game.Stages;
using Ravindle.Game.Texts;

namespace Ravindle.Game.Making.Playing;

/// <summary>
/// Plays a made stage in the running world and comes back: the stage is assembled and held as the scene
/// <see cref="SceneName"/>, played as a stage of the player's own (<see cref="OwnStage"/>: none of the catalogue's
/// records), its run on tape; every way out of it (the tally's end, time over's buttons, the back key, the pause panel)
/// goes back to the scene that asked, and the run is handed back there (<see cref="Ended"/>, <see cref="TakeResult"/>).
/// Playing it again from its result or pause panel starts a fresh run of it. A stage of a pack keeps its pack's best and
/// kept run, races that run as a ghost, and its tally may go on to the pack's next stage. One a world, from <see cref="In"/>.
/// </summary>
public sealed class MadeStagePlay
{
    /// <summary>The scene a made stage plays as; no file of the content has this name.</summary>
    public const string SceneName = "made stage";

    private readonly GameWorld world;
    private MadeStage? playing;
    // The stage on tape: what is held may already be the next one when its run ends.
    private MadeStage? taped;
    private bool fromStart;
    private RunTape? tape;
    private StageRun? run;
    private MadeRun? result;

    private MadeStagePlay(GameWorld world)
    {
        this.world = world;
        world.SceneStarting += SceneStarting;
        world.SceneLoadFailed += (scene, _) =>
        {
            if (scene == SceneName && run == null) LetGo();
        };
    }

    /// <summary>The run just ended, as it is handed back: raised as the scene that asked starts again.</summary>
    public event Action<MadeRun>? Ended;

    /// <summary>The world's player of made stages.</summary>
    public static MadeStagePlay In(GameWorld world)
    {
        if (world.Services.Find<MadeStagePlay>() is { } made) return made;
        var added = new MadeStagePlay(world);
        world.Services.Add(added);
        return added;
    }

    /// <summary>
    /// Plays the stage from the end of this frame, from its start or with the ball at <paramref name="from"/>; when it
    /// ends, the scene running now comes back. Throws <see cref="StageFileException"/> for a stage that breaks the rules.
    /// </summary>
    /// <param name="keeps">The pack stage it is, whose records and kept run it keeps; null keeps none.</param>
    /// <param name="wayOn">Where its tally goes on to instead of back (<see cref="OwnStage.WayOn"/>).</param>
    public void Play(MadeStage stage, Vector2? from = null, PackStage? keeps = null, Action<GameWorld>? wayOn = null)
    {
        // Played again from inside a made stage, the way back stays the scene that first asked.
        var wayBack = world.ActiveSceneName == SceneName && world.Game().Stage.Own is { } own ? own.WayBack : world.ActiveSceneName;
        Hold(stage, wayBack, from, keeps, wayOn);
        world.LoadScene(SceneName);
    }

    /// <summary>Makes the stage the scene <see cref="SceneName"/> without going there: for a host that opens it as its
    /// first scene (--play), or a kept run about to be watched, with <paramref name="wayBack"/> the scene every way out
    /// of it leads to.</summary>
    public void Hold(MadeStage stage, string wayBack, Vector2? from = null, PackStage? keeps = null, Action<GameWorld>? wayOn = null)
    {
        if (StageRules.Problem(stage) is { } problem) throw new StageFileException(SceneName, problem);
        world.Resources.HoldScene(SceneName, StageAssembly.Scene(stage, from));
        world.Game().OwnStages[SceneName] = new OwnStage(stage.Name, Byline(stage), stage.StarPoints, wayBack) { Keeps = keeps, WayOn = wayOn };
        playing = stage;
        fromStart = from == null;
    }

    /// <summary>The last run that ended, once: null when there is none, or it has been taken.</summary>
    public MadeRun? TakeResult()
    {
        var taken = result;
        result = null;
        return taken;
    }

    private void SceneStarting(string scene)
    {
        if (tape != null && run != null && taped != null)
        {
            result = new MadeRun(taped, tape.Track, run.Phase == StagePhase.Finished, fromStart);
            tape = null;
            run = null;
            if (scene != SceneName)
            {
                LetGo();
                Ended?.Invoke(result);
            }
        }
        if (scene == SceneName && playing != null) Begin(playing);
    }

    private void Begin(MadeStage stage)
    {
        run = world.Game().Stage;
        taped = stage;
        var keeps = run.Own?.Keeps;
        var kept = keeps == null ? null : world.Game().Runs?.PackRuns(keeps.Pack);
        // A relaxed run carries its mark as a kept run does; the proof's check plays on the normal clock all the same.
        tape = RunKeeper.Tape(world, kept, keeps?.RunName ?? SceneName, SceneName, StageFingerprint.Of(stage), new Dictionary<string, object>(), world.Game().Version);
        var taping = tape;
        run.Finished += taping.MarkFinish;
    }

    private void LetGo()
    {
        playing = null;
        taped = null;
        world.Resources.ReleaseScene(SceneName);
        world.Game().OwnStages.Remove(SceneName);
    }

    private string Byline(MadeStage stage) => stage.Maker.Length == 0 ? "" : world.Text("made_by", stage.Maker);
}
