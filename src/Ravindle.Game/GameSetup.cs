using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Game.Flow;
using Ravindle.Game.Runs;
using Ravindle.Services;

namespace Ravindle.Game;

/// <summary>How a host (the window, the headless runner, a test) turns an engine world into the game.</summary>
public static class GameSetup
{
    /// <summary>The content folder shipped next to the binaries.</summary>
    public static string ShippedContent => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Content folders to search: the given extra folders first, then the shipped content.</summary>
    public static IReadOnlyList<string> ContentFolders(IEnumerable<string> extraFolders) =>
        extraFolders.Append(ShippedContent).ToList();

    /// <summary>Makes the game's components nameable in scene files and declares every picture and clip it uses.</summary>
    public static void Prepare(ResourceLibrary resources)
    {
        resources.RegisterComponents(typeof(GameSetup).Assembly);
        resources.RegisterNamedResource(name => Hints.HintBook.Named(resources, name));
        foreach (var sprite in ArtManifest.Sprites) resources.DeclareSprite(sprite);
        foreach (var clip in ArtManifest.Clips) resources.DeclareClip(clip);
    }

    /// <summary>Gives a prepared world its own game state over these services, before the first scene loads, and the
    /// way back to the main menu from a scene that cannot load.</summary>
    /// <param name="runsFolder">Where the stages' best runs are kept (the data folder's runs/); null keeps none.</param>
    /// <param name="version">The game's version as the host knows it: shown in the settings, kept with every run.</param>
    /// <param name="language">The system's language as the host found it (<see cref="Texts.Languages"/>).</param>
    /// <param name="stagesFolder">The player's own stages (the data folder's stages/): where the editor saves a stage made
    /// from nothing, and listed in the stage select; null saves and lists none.</param>
    /// <param name="packsFolder">The stage packs (the data folder's packs/), listed in the stage select; null lists none.</param>
    public static void Start(GameWorld world, ServiceSet services, string? runsFolder = null, string? version = null, string language = Texts.Languages.English,
        string? stagesFolder = null, string? packsFolder = null)
    {
        var runs = runsFolder == null ? null : new RunKeeper(world, new BestRuns(runsFolder, world.Log), version);
        world.Services.Add(new GameState(world, services, runs)
        {
            Version = version, SystemLanguage = language, StagesFolder = stagesFolder,
            Packs = new Packs.PackLibrary(stagesFolder, packsFolder, world.Log),
        });
        world.Services.Add<Engine.UI.ITextSource>(new Texts.WorldTexts(world));
        SceneFallback.Attach(world);
    }
}
