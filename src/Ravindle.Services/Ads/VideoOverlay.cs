using System.Globalization;
using Ravindle.Engine.Core;
using Ravindle.Engine.Timing;
using Ravindle.Engine.UI;
using Ravindle.Services.Overlays;

namespace Ravindle.Services.Ads;

/// <summary>
/// The local network's rewarded video: a full-window overlay that plays for a set number of frames with a progress
/// bar, then offers its close button. Closing after the end earns the reward; the skip button closes it early
/// without. It counts its frames while the game is paused, and stays on top through scene changes.
/// </summary>
internal sealed class VideoOverlay : Component, IRunsWhilePaused
{
    public const string ObjectName = "ad video";
    public const int SortOrder = 1000;

    private readonly int length;
    private readonly Action<bool> onClosed;
    private UiRect progress = null!;
    private Label remaining = null!;
    private SceneObject skip = null!;
    private SceneObject close = null!;
    private int played;
    private bool closed;

    private VideoOverlay(int length, Action<bool> onClosed)
    {
        this.length = length;
        this.onClosed = onClosed;
    }

    /// <summary>Puts the video on screen; <paramref name="onClosed"/> hears whether it was watched to the end.</summary>
    public static void Open(GameWorld world, int frames, string caption, Action<bool> onClosed)
    {
        var root = OverlayUi.Open(world, ObjectName, SortOrder, OverlayUi.Ink.WithAlpha(0.96f));
        world.KeepAcrossScenes(root);
        var screen = OverlayUi.Box(world, root, "screen", new Spot(0, 20, 960, 540), OverlayUi.Orange).Owner;
        OverlayUi.Text(world, screen, "title", "Rewarded video", new Spot(0, 60, 900, 80), 56, bold: true);
        OverlayUi.Text(world, screen, "unit", caption, new Spot(0, -40, 900, 50), 26);
        var overlay = new VideoOverlay(frames, onClosed)
        {
            progress = OverlayUi.Bar(world, root, "progress", new Spot(0, -285, 960, 18), 0f, OverlayUi.Gold),
            remaining = OverlayUi.Text(world, root, "remaining", "", new Spot(-300, 355, 360, 56), 28, TextAlign.Left, OverlayUi.Cream),
        };
        overlay.skip = OverlayUi.Button(world, root, "skip", "Skip", new Spot(540, 355, 160, 56), OverlayUi.Red, () => overlay.Close(false));
        // The back key closes the video only once it has played: it never throws away a reward half watched.
        overlay.close = OverlayUi.PressedOnBack(OverlayUi.Button(world, root, "close", "Close", new Spot(0, -350, 260, 72), OverlayUi.Green, () => overlay.Close(true)));
        overlay.close.SetActive(false);
        overlay.ShowRemaining();
        root.Add(overlay);
    }

    private bool Finished => played >= length;

    protected override void OnFrame()
    {
        if (Finished) return;
        played++;
        OverlayUi.SetFraction(progress, played / (float)length);
        ShowRemaining();
        if (!Finished) return;
        skip.SetActive(false);
        close.SetActive(true);
    }

    private void ShowRemaining()
    {
        var seconds = (int)Math.Ceiling((length - played) / (double)GameClock.FramesPerSecond);
        remaining.Text = Finished ? "Reward earned" : "Reward in " + seconds.ToString(CultureInfo.InvariantCulture) + " s";
    }

    private void Close(bool atTheEnd)
    {
        if (closed) return;
        closed = true;
        World.Destroy(Owner);
        onClosed(atTheEnd && Finished);
    }
}
