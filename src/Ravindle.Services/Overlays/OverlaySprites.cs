namespace Ravindle.Services.Overlays;

/// <summary>
/// The pictures the stand-ins' overlays wear when the host declares them: its panel, its three kinds of button, the
/// rewarded video's trailer, and an icon for each achievement. A host that declares none gets plain coloured boxes.
/// </summary>
public static class OverlaySprites
{
    public const string Panel = "overlay-panel";
    public const string GoButton = "overlay-button-go";
    public const string VideoButton = "overlay-button-video";
    public const string BackButton = "overlay-button-back";

    /// <summary>The rewarded video's trailer: a little stage, the ball that rolls round it, its coins, and the
    /// picture of the reward.</summary>
    public const string VideoStage = "overlay-video-stage";
    public const string VideoBall = "overlay-video-ball";
    public const string VideoCoin = "overlay-video-coin";
    public const string VideoReward = "overlay-video-reward";

    /// <summary>An achievement's icon, named by what it counts and its tier: "achievement-coins-2".</summary>
    public static string AchievementIcon(string kindAndTier) => "achievement-" + kindAndTier;

    // Read each time rather than kept: the registration names its icons through this class.
    public static IReadOnlyList<string> All =>
        [Panel, GoButton, VideoButton, BackButton, VideoStage, VideoBall, VideoCoin, VideoReward, .. GameServices.Registration.Achievements.Select(entry => entry.Icon)];
}
