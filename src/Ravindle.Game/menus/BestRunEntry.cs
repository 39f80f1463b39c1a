using System.Globalization;
using Ravindle.Engine.Core;
using Ravindle.Engine.Headless;
using Ravindle.Engine.Timing;
using Ravindle.Engine.UI;

namespace Ravindle.Game.Menus;

/// <summary>A stage select entry's kept best run: its finishing time, and the button that watches it.</summary>
internal static class BestRunEntry
{
    /// <param name="run">The stage's kept best run when the stage has been finished; null shows nothing.</param>
    /// <param name="watch">Asks the host to show the run, true when it took it; null asks as a catalogue stage's run.</param>
    public static void Show(GameWorld world, SceneObject? time, SceneObject? watchButton, InputTrack? run, Func<InputTrack, bool>? watch = null)
    {
        time?.SetActive(run?.Finish != null);
        watchButton?.SetActive(run != null);
        if (run == null) return;
        if (run.Finish is { } frames && time?.Get<TextLabel>() is { } label) label.Text = Seconds(frames);
        watchButton?.Get<Button>()?.AddListener(() =>
        {
            if (!(watch ?? world.Game().Watching.Ask)(run)) world.Log.Line($"watch: this run of the game shows no replays ({run.Source})");
        });
    }

    /// <summary>Finishing time in seconds to the hundredth, as a stopwatch shows it.</summary>
    internal static string Seconds(int frames) =>
        string.Create(CultureInfo.InvariantCulture, $"{frames / (double)GameClock.FramesPerSecond:0.00} s");
}
