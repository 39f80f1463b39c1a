using Ravindle.Game.Texts;
using System.Numerics;
using Ravindle.Engine.Audio;
using Ravindle.Engine.Core;
using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Headless;
using Ravindle.Engine.Input;
using Ravindle.Engine.Storage;
using Ravindle.Engine.UI;
using Ravindle.Services;
using Ravindle.Services.Ads;
using Ravindle.Services.Analytics;
using Ravindle.Services.GameServices;
using Ravindle.Services.Review;
using Ravindle.Services.SecondaryAds;
using Ravindle.Services.Web;

namespace Ravindle.Game.Tests;

/// <summary>
/// A fresh headless game over the shipped content and the fixtures beside the tests, set up the way a host sets it
/// up: the game's state added to the world, its log captured, analytics and opened addresses recorded. Unless a test asks
/// for others, the ad network and the game-services platform are recorders that never answer, so the stage's
/// rules do not hang on ad timing.
/// </summary>
internal sealed class GameTestContext
{
    public static string Fixtures => Path.Combine(AppContext.BaseDirectory, "Fixtures");

    /// <param name="ads">Makes the ad network over the new world (the local stand-in, say); null for the recorder.</param>
    /// <param name="gameServices">Makes the game-services client over the new world; null for the recorder.</param>
    /// <param name="secondaryAds">Makes the second ad network over the new world; null for the local stand-in.</param>
    /// <param name="review">The review service; null for the in-game dialog.</param>
    /// <param name="runsFolder">Where the stages' best runs are kept; null keeps none.</param>
    /// <param name="version">The game's version as a host tells it; null tells none.</param>
    /// <param name="language">The system's language as a host found it.</param>
    /// <param name="stagesFolder">The player's own stages: where the editor saves a stage made from nothing, and what the
    /// stage select lists; null saves and lists none.</param>
    /// <param name="packsFolder">The packs the stage select lists; null lists none.</param>
    /// <param name="extraFixtures">Folders under Fixtures searched before everything else (scenes that shadow real ones).</param>
    public GameTestContext(IAnalytics? analytics = null, IReadOnlyDictionary<string, object>? settings = null,
        Func<GameWorld, IAdNetwork>? ads = null, Func<GameWorld, IGameServices>? gameServices = null, bool debugBuild = false,
        Func<GameWorld, ISecondaryAdNetwork>? secondaryAds = null, IReviewService? review = null, string? runsFolder = null,
        string? version = null, string language = Languages.English, string? stagesFolder = null, string? packsFolder = null,
        params string[] extraFixtures)
    {
        var debugLog = new DebugLog();
        debugLog.Attach(Log);
        var folders = extraFixtures.Select(folder => Path.Combine(Fixtures, folder)).Append(Fixtures);
        Runner = new HeadlessRunner(HeadlessWorld.Create(GameSetup.ContentFolders(folders), log: debugLog,
            settings: settings == null ? null : Settings.FromValues(settings, debugLog), isDebugBuild: debugBuild));
        GameSetup.Prepare(World.Resources);
        Ads = ads?.Invoke(World) ?? new RecordedAdNetwork();
        GameServices = gameServices?.Invoke(World) ?? new RecordedGameServices();
        Review = review ?? new InGameReview(World);
        GameSetup.Start(World, new ServiceSet(analytics ?? Analytics, Web, Ads, GameServices, Review,
            secondaryAds?.Invoke(World) ?? new LocalSecondaryAdNetwork(World)), runsFolder, version, language, stagesFolder, packsFolder);
    }

    public HeadlessRunner Runner { get; }
    public GameWorld World => Runner.World;
    public CapturedLines Log { get; } = new();
    public RecordedAnalytics Analytics { get; } = new();
    public RecordingUrlOpener Web { get; } = new();
    public IAdNetwork Ads { get; }
    public IGameServices GameServices { get; }
    public IReviewService Review { get; }
    public RecordingAudio Audio => (RecordingAudio)World.Audio;
    public GameState State => World.Game();

    public void Load(string scene) => Runner.LoadScene(scene);

    public void Run(int frames) => Runner.RunFrames(frames);

    /// <summary>A live object by name, active or not; fails the test when there is none.</summary>
    public SceneObject Object(string name) => Runner.Object(name) ?? throw new InvalidOperationException($"no object named '{name}'");

    public T Get<T>(string name) where T : class =>
        Object(name).Get<T>() ?? throw new InvalidOperationException($"'{name}' has no {typeof(T).Name}");

    /// <summary>A tap in the middle of a named button, in one frame.</summary>
    public void Click(string name) => Click(Object(name));

    /// <summary>A tap in the middle of a button, in one frame, after scrolling the lists it is in to show it, as a
    /// player would.</summary>
    public void Click(SceneObject button)
    {
        World.Ui.UpdateLayout();
        var rect = button.Get<UiRect>() ?? throw new InvalidOperationException($"'{button.Name}' has no UiRect");
        for (var holder = button.Parent; holder != null; holder = holder.Parent)
            if (holder.Get<ScrollView>() is { } list)
            {
                list.Reveal(rect.LayoutRect);
                World.Ui.UpdateLayout();
            }
        var middle = rect.LayoutRect.Center;
        World.Input.QueuePointer(PointerPhase.Press, middle);
        World.Input.QueuePointer(PointerPhase.Release, middle);
        Run(1);
    }

    /// <summary>A key held down for a frame, then let go for one.</summary>
    public void Press(Key key)
    {
        World.Input.SetKey(key, true);
        Run(1);
        World.Input.SetKey(key, false);
        Run(1);
    }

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
