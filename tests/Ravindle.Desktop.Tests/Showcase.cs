using Ravindle.Engine.Audio;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Storage;
using Ravindle.Engine.Timing;
using Ravindle.Game;

namespace Ravindle.Desktop.Tests;

/// <summary>The fixture content beside the tests, and a headless world of its showcase scene.</summary>
internal static class Showcase
{
    public const string Scene = "desktop-showcase";

    public static string Fixtures => Path.Combine(AppContext.BaseDirectory, "Fixtures");

    /// <summary>A world on the showcase with the game's pictures declared; it adds no game state.</summary>
    public static GameWorld World()
    {
        var log = new DebugLog();
        var resources = new ResourceLibrary([Fixtures]);
        GameSetup.Prepare(resources);
        var world = new GameWorld(new WorldServices(log, PreferenceStore.InMemory(log), new Settings(null, log), resources,
            new RecordingAudio(), new VirtualClock()));
        world.LoadSceneNow(Scene);
        world.RunFrame();
        return world;
    }
}
