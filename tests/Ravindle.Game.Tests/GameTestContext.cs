using System.Numerics;
using Ravindle.Engine.Audio;
using Ravindle.Engine.Core;
using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Headless;
using Ravindle.Engine.Storage;
using Ravindle.Engine.UI;
using Ravindle.Services;
using Ravindle.Services.Analytics;
using Ravindle.Services.Web;

namespace Ravindle.Game.Tests;

/// <summary>
/// A fresh headless game over the shipped content and the fixtures beside the tests, set up the way a host sets it
/// up: the game's context installed, its log captured, analytics and opened addresses recorded.
/// </summary>
internal sealed class GameTestContext
{
    public static string Fixtures => Path.Combine(AppContext.BaseDirectory, "Fixtures");

    /// <param name="extraFixtures">Folders under Fixtures searched before everything else (scenes that shadow real ones).</param>
    public GameTestContext(IAnalytics? analytics = null, IReadOnlyDictionary<string, object>? settings = null, params string[] extraFixtures)
    {
        var debugLog = new DebugLog();
        debugLog.Attach(Log);
        var folders = extraFixtures.Select(folder => Path.Combine(Fixtures, folder)).Append(Fixtures);
        Runner = HeadlessRunner.Create(GameSetup.ContentFolders(folders), log: debugLog,
            settings: settings == null ? null : Settings.FromValues(settings, debugLog));
        GameSetup.Prepare(World.Resources);
        GameSetup.Start(World, new ServiceSet(analytics ?? Analytics, Web));
    }

    public HeadlessRunner Runner { get; }
    public GameWorld World => Runner.World;
    public CapturedLines Log { get; } = new();
    public RecordedAnalytics Analytics { get; } = new();
    public RecordingUrlOpener Web { get; } = new();
    public RecordingAudio Audio => (RecordingAudio)World.Audio;

    public void Load(string scene) => Runner.LoadScene(scene);

    public void Run(int frames) => Runner.RunFrames(frames);

    /// <summary>A live object by name, active or not; fails the test when there is none.</summary>
    public SceneObject Object(string name) => Runner.Object(name) ?? throw new InvalidOperationException($"no object named '{name}'");

    public T Get<T>(string name) where T : class =>
        Object(name).Get<T>() ?? throw new InvalidOperationException($"'{name}' has no {typeof(T).Name}");

    /// <summary>A point of the layout at fractions of an element's rectangle (0, 0 bottom left; 1, 1 top right).</summary>
    public Vector2 PointIn(string name, float x, float y)
    {
        World.Ui.UpdateLayout();
        var rect = Get<UiRect>(name).LayoutRect;
        return new Vector2(rect.X + x * rect.Width, rect.Y + y * rect.Height);
    }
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
