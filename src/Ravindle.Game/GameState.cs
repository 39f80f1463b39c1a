using Ravindle.Engine.Core;
using Ravindle.Game.Catalogue;
using Ravindle.Game.Runs;
using Ravindle.Game.Stages;
using Ravindle.Services;

namespace Ravindle.Game;

/// <summary>
/// What the game keeps beside one world: the outside services, the records and platform reports over that world's
/// prefs and settings, the stage being played and the rating prompt's flag. One per world, added by
/// <see cref="GameSetup.Start"/>, so two worlds in one process (tests side by side, a ghost run) never share any of it.
/// </summary>
public sealed class GameState
{
    /// <summary>Prefix of the stage-start analytics event; the stage's 1-based number follows it.</summary>
    public const string StageStartEvent = "levels_28_demarrer_";

    private readonly GameWorld world;

    public GameState(GameWorld world, ServiceSet services, RunKeeper? runs = null)
    {
        Runs = runs;
        this.world = world;
        Services = services;
        Records = new GameRecords(world.Prefs, world.Log);
        Reports = new PlatformReports(services.GameServices, world.Settings, world.Prefs, world.Log);
        // Each scene begins a run of its own, so nothing of one stage reaches the next.
        world.SceneStarting += scene => Stage = new StageRun(RelaxedTimer.IsOn(world), OwnStages.GetValueOrDefault(scene));
    }

    public ServiceSet Services { get; }
    public GameRecords Records { get; }
    public PlatformReports Reports { get; }

    /// <summary>The stage runs on tape and the kept best ones; null in a world that keeps none (a ghost's, a replay watched).</summary>
    public RunKeeper? Runs { get; }

    public Watching Watching { get; } = new();

    /// <summary>The game's version as its host gave it; null where the host tells none (tests).</summary>
    public string? Version { get; init; }

    /// <summary>The language of the system as its host found it (English for scripted runs, so replays read the
    /// same everywhere); the player's own choice in settings.json goes before it.</summary>
    public string SystemLanguage { get; init; } = Texts.Languages.English;

    /// <summary>Stages outside the catalogue by the name of their scene (a made stage being played): a scene of one of
    /// these names plays as that stage.</summary>
    public Dictionary<string, OwnStage> OwnStages { get; } = new(StringComparer.Ordinal);

    /// <summary>The player's own stages and the packs, as the stage select lists them after the catalogue's.</summary>
    public required Packs.PackLibrary Packs { get; init; }

    /// <summary>The run of the stage in the running scene.</summary>
    public StageRun Stage { get; private set; } = new();

    /// <summary>Where a stage made in the editor is saved when it has no file yet; null where there is none (tests).</summary>
    public string? StagesFolder { get; init; }

    /// <summary>The stage the editor is making, kept while a test play has the screen; null outside the editor.</summary>
    public Making.Editor.EditorSession? Editing { get; set; }

    /// <summary>The rating prompt has been asked for once in this run of the program.</summary>
    public bool RatingAsked { get; set; }

    /// <summary>Sends the stage-start event; a failing analytics service never interrupts play.</summary>
    public void SendStageStart(int stage)
    {
        try
        {
            Services.Analytics.LogEvent(StageStartEvent + (stage + 1));
        }
        catch (Exception error)
        {
            world.Log.Error("error" + error.Message);
        }
    }
}

/// <summary>The one way components reach their world's game state.</summary>
public static class GameStateAccess
{
    public static GameState Game(this GameWorld world) => world.Services.Get<GameState>();
}
