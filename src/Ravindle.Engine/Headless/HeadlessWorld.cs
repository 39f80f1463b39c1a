using System.Reflection;
using Ravindle.Engine.Audio;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Storage;
using Ravindle.Engine.Timing;

namespace Ravindle.Engine.Headless;

/// <summary>Makes worlds that run without a window: virtual wall time, recorded audio.</summary>
public static class HeadlessWorld
{
    /// <summary>A world over the given content folders; prefs in memory unless a store is given.</summary>
    /// <param name="isDebugBuild">What the world tells the game about the build, so tests can run a debug build's rules.</param>
    public static GameWorld Create(IEnumerable<string> contentFolders, PreferenceStore? prefs = null, DebugLog? log = null,
        Settings? settings = null, IEnumerable<Assembly>? componentAssemblies = null, int seed = 1, bool isDebugBuild = false)
    {
        log ??= new DebugLog();
        var resources = new ResourceLibrary(contentFolders);
        foreach (var assembly in componentAssemblies ?? Array.Empty<Assembly>()) resources.RegisterComponents(assembly);
        var services = new WorldServices(
            log,
            prefs ?? PreferenceStore.InMemory(log),
            settings ?? Settings.FromValues(new Dictionary<string, object>(), log),
            resources,
            new RecordingAudio(),
            new VirtualClock(),
            isDebugBuild,
            seed);
        return new GameWorld(services);
    }
}
