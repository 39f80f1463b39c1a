using Ravindle.Engine.Core;
using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Headless;
using Ravindle.Services;
using Ravindle.Services.Analytics;

namespace Ravindle.Game.Tests;

/// <summary>A fresh headless world with the game context installed, its log captured and analytics recorded.</summary>
internal sealed class GameTestContext
{
    public GameTestContext(IAnalytics? analytics = null)
    {
        var debugLog = new DebugLog();
        debugLog.Attach(Log);
        World = HeadlessWorld.Create(Array.Empty<string>(), log: debugLog, componentAssemblies: new[] { typeof(GameContext).Assembly });
        GameContext.Install(World, new ServiceSet(analytics ?? Analytics));
    }

    public GameWorld World { get; }
    public CapturedLines Log { get; } = new();
    public RecordedAnalytics Analytics { get; } = new();
}

internal sealed class RecordedAnalytics : IAnalytics
{
    public List<string> Events { get; } = new();

    public void LogEvent(string name) => Events.Add(name);
}

/// <summary>Tests that install the game context share its statics, so they never run side by side.</summary>
[CollectionDefinition("game context", DisableParallelization = true)]
public sealed class GameContextCollection
{
}
