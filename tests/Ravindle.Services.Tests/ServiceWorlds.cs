using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Headless;
using Ravindle.Engine.Input;
using Ravindle.Engine.Storage;
using Ravindle.Engine.UI;

namespace Ravindle.Services.Tests;

/// <summary>Empty headless worlds for the stand-ins to answer in, with settings, a captured log and the game's English texts.</summary>
internal static class ServiceWorlds
{
    public static GameWorld Create(out CapturedLines log, IReadOnlyDictionary<string, object>? settings = null)
    {
        var debugLog = new DebugLog();
        log = new CapturedLines();
        debugLog.Attach(log);
        var world = HeadlessWorld.Create(Array.Empty<string>(), log: debugLog,
            settings: Settings.FromValues(settings ?? new Dictionary<string, object>(), debugLog));
        world.Services.Add<ITextSource>(new EnglishTexts());
        return world;
    }

    public static void Run(this GameWorld world, int frames)
    {
        for (var i = 0; i < frames; i++) world.RunFrame();
    }

    /// <summary>Runs frames until the condition holds; the frames it took.</summary>
    public static int RunUntil(this GameWorld world, Func<bool> condition, int maxFrames = 1000)
    {
        for (var ran = 0; ran < maxFrames; ran++)
        {
            if (condition()) return ran;
            world.RunFrame();
        }
        throw new TimeoutException($"not done after {maxFrames} frames");
    }

    /// <summary>Presses and releases the pointer at the middle of an element, in one frame.</summary>
    public static void Click(this GameWorld world, SceneObject element)
    {
        world.Ui.UpdateLayout();
        var rect = element.Get<UiRect>()!.LayoutRect;
        var centre = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        world.Input.QueuePointer(PointerPhase.Press, centre);
        world.Input.QueuePointer(PointerPhase.Release, centre);
        world.RunFrame();
    }

    /// <summary>The text of every label under an object, in hierarchy order.</summary>
    public static List<string> Texts(this SceneObject root) =>
        root.SelfAndDescendants().Select(node => node.Get<TextLabel>()).OfType<TextLabel>().Select(label => label.PlainText).ToList();
}
