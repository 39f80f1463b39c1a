/*
 * Builds headless worlds for the other tests and steps them frame by frame. No frame runs during
 * creation, so a test decides with Run when queued input, sequences and layout move on.
 */
using Ravindle.Engine.Core;
using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Headless;

namespace Ravindle.Engine.Tests;

/// <summary>Worlds for tests: the fixture content beside the tests, this assembly's components, a captured log.</summary>
internal static class TestWorlds
{
    public static string FixtureFolder => Path.Combine(AppContext.BaseDirectory, "Fixtures");

    public static GameWorld Create(out CapturedLines log, params string[] extraFolders)
    {
        var debugLog = new DebugLog();
        log = new CapturedLines();
        debugLog.Attach(log);
        // Append puts the fixture folder last, after the folders the caller passes.
        return HeadlessWorld.Create(extraFolders.Append(FixtureFolder), log: debugLog,
            componentAssemblies: new[] { typeof(TestWorlds).Assembly });
    }

    public static GameWorld Create() => Create(out _);

    public static void Run(this GameWorld world, int frames)
    {
        for (var i = 0; i < frames; i++) world.RunFrame();
    }
}
