using System.Globalization;
using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Timing;
using Ravindle.Engine.UI;
using Ravindle.Services.Overlays;

namespace Ravindle.Services.Ads;

/// <summary>
/// The local network's rewarded video: a full-window card of the game that plays for a set number of frames. A short
/// trailer loops on it (the ball rolls round a little stage, taking its coins, to the finish) beside the reward the
/// video gives and the seconds left; then it offers its close button. Closing after the end earns the reward; the skip
/// button closes it early without. It counts its frames while the game is paused (not while the window is out of
/// focus), and stays on top through scene changes.
/// </summary>
internal sealed class VideoOverlay : Component, IRunsWhilePaused
{
    public const string ObjectName = "ad video";
    public const int SortOrder = 1000;

    /// <summary>One loop of the trailer.</summary>
    private const int TrailerFrames = 240;

    /// <summary>The ball's way round the trailer's stage, from the screen's middle, and the coins along it.</summary>
    private static readonly Vector2[] Way = [new(-390, -180), new(330, -180), new(330, 160)];
    private static readonly Vector2[] CoinsOnTheWay = [new(-150, -180), new(90, -180), new(330, -20)];

    private readonly int length;
    private readonly Action<bool> onClosed;
    private UiRect progress = null!;
    private Label remaining = null!;
    private SceneObject skip = null!;
    private SceneObject close = null!;
    private UiRect ball = null!;
    private readonly List<SceneObject> coins = [];
    private int played;
    private int shown;
    private bool closed;

    private VideoOverlay(int length, Action<bool> onClosed)
    {
        this.length = length;
        this.onClosed = onClosed;
    }

    /// <summary>Puts the video on screen; <paramref name="onClosed"/> hears whether it was watched to the end.</summary>
    public static void Open(GameWorld world, int frames, Reward reward, Action<bool> onClosed)
    {
        var root = OverlayUi.Open(world, ObjectName, SortOrder, OverlayUi.Ink.WithAlpha(0.96f));
        world.KeepAcrossScenes(root);
        var screen = OverlayUi.Icon(world, root, "screen", OverlaySprites.VideoStage, new Spot(-150, 60, 880, 500), lit: true, OverlayUi.Green).Owner;
        var overlay = new VideoOverlay(frames, onClosed);
        foreach (var (at, i) in CoinsOnTheWay.Select((at, i) => (at, i)))
            overlay.coins.Add(OverlayUi.Icon(world, screen, "coin " + (i + 1), OverlaySprites.VideoCoin, new Spot(at.X, at.Y, 48, 48), lit: true, OverlayUi.Gold).Owner);
        overlay.ball = OverlayUi.Icon(world, screen, "ball", OverlaySprites.VideoBall, new Spot(Way[0].X, Way[0].Y, 64, 64), lit: true, OverlayUi.Red);
        OverlayUi.Text(world, screen, "title", OverlayTexts.Text(world, "ad_video_title"), new Spot(0, 190, 800, 80), 64, color: OverlayUi.Cream, bold: true);
        OverlayUi.Text(world, screen, "tagline", OverlayTexts.Text(world, "ad_video_tagline"), new Spot(0, 128, 800, 44), 32, color: OverlayUi.Cream);

        var offer = OverlayUi.Panel(world, root, "reward", new Spot(460, 60, 300, 500)).Owner;
        OverlayUi.Text(world, offer, "reward caption", OverlayTexts.Text(world, "ad_video_reward_caption"), new Spot(0, 180, 260, 44), 32, bold: true);
        OverlayUi.Icon(world, offer, "reward icon", OverlaySprites.VideoReward, new Spot(0, 60, 140, 140), lit: true, OverlayUi.Gold);
        OverlayUi.Text(world, offer, "reward amount", Describe(world, reward), new Spot(0, -60, 260, 80), 64, color: OverlayUi.Orange, bold: true);
        OverlayUi.Text(world, offer, "reward note", OverlayTexts.Text(world, "ad_video_reward_note"), new Spot(0, -130, 260, 36), 24);

        overlay.progress = OverlayUi.Bar(world, root, "progress", new Spot(0, -240, 1180, 18), 0f, OverlayUi.Gold);
        overlay.remaining = OverlayUi.Text(world, root, "remaining", "", new Spot(-400, -300, 380, 56), 32, TextAlign.Left, OverlayUi.Cream, bold: true);
        overlay.skip = OverlayUi.Button(world, root, "skip", OverlayTexts.Text(world, "ad_video_skip"), new Spot(510, -300, 160, 56), OverlayUi.Red, () => overlay.Close(false));
        // The back key closes the video only once it has played: it never throws away a reward half watched.
        overlay.close = OverlayUi.PressedOnBack(OverlayUi.Button(world, root, "close", OverlayTexts.Text(world, "ad_video_close"), new Spot(0, -330, 260, 72), OverlayUi.Green, () => overlay.Close(true)));
        overlay.close.SetActive(false);
        root.Add(overlay);
        overlay.ShowRemaining();
    }

    /// <summary>"+20 s" for seconds, as the game's buttons say it; any other reward by its amount and kind.</summary>
    private static string Describe(GameWorld world, Reward reward)
    {
        var amount = reward.Amount.ToString(CultureInfo.InvariantCulture);
        return reward.Type == "seconds" ? OverlayTexts.Text(world, "ad_video_reward_seconds", amount) : "+" + amount + " " + reward.Type;
    }

    private bool Finished => played >= length;

    protected override void OnFrame()
    {
        // Nobody watches a video in a window that lost focus or was minimised: it waits for the player.
        if (!World.Input.Focused) return;
        Trailer();
        if (Finished) return;
        played++;
        OverlayUi.SetFraction(progress, played / (float)length);
        ShowRemaining();
        if (!Finished) return;
        skip.SetActive(false);
        close.SetActive(true);
    }

    /// <summary>The ball rolls the way in the first two thirds of a loop, each coin going as it passes, then rests on
    /// the finish; the coins come back for the next loop.</summary>
    private void Trailer()
    {
        var along = Math.Min(shown % TrailerFrames / (TrailerFrames * 2f / 3f), 1f);
        var at = PointAlong(along);
        ball.AnchoredPosition = at;
        foreach (var (coin, spot) in coins.Zip(CoinsOnTheWay))
            coin.SetActive(along < PlaceOf(spot));
        shown++;
    }

    private static float WayLength => Enumerable.Range(1, Way.Length - 1).Sum(i => Vector2.Distance(Way[i - 1], Way[i]));

    private static Vector2 PointAlong(float share)
    {
        var left = share * WayLength;
        for (var i = 1; i < Way.Length; i++)
        {
            var leg = Vector2.Distance(Way[i - 1], Way[i]);
            if (left <= leg) return Vector2.Lerp(Way[i - 1], Way[i], left / leg);
            left -= leg;
        }
        return Way[^1];
    }

    /// <summary>How far along the way a point on it lies, as a share of the whole.</summary>
    private static float PlaceOf(Vector2 point)
    {
        var before = 0f;
        for (var i = 1; i < Way.Length; i++)
        {
            var leg = Vector2.Distance(Way[i - 1], Way[i]);
            var into = Vector2.Distance(Way[i - 1], point);
            if (MathF.Abs(into + Vector2.Distance(point, Way[i]) - leg) < 0.5f) return (before + into) / WayLength;
            before += leg;
        }
        return 1f;
    }

    private void ShowRemaining()
    {
        var seconds = (int)Math.Ceiling((length - played) / (double)GameClock.FramesPerSecond);
        remaining.Text = Finished ? OverlayTexts.Text(World, "ad_video_earned") : OverlayTexts.Text(World, "ad_video_reward_in", seconds);
    }

    private void Close(bool atTheEnd)
    {
        if (closed) return;
        closed = true;
        World.Destroy(Owner);
        onClosed(atTheEnd && Finished);
    }
}
