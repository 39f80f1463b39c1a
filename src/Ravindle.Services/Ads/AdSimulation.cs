using Ravindle.Engine.Storage;

namespace Ravindle.Services.Ads;

/// <summary>How the local ad network behaves, from settings; every figure has a built-in default. The error messages
/// are null unless settings give them: the player then reads the host's texts (<see cref="LocalAdNetwork"/>).</summary>
internal sealed record AdSimulation(
    int InitFrames,
    int LoadFrames,
    int FillPercent,
    string? NoFillMessage,
    string? ShowErrorMessage,
    int VideoFrames,
    Reward Reward,
    string TestUnit)
{
    public static AdSimulation Read(Settings settings) => new(
        FrameTimer.Frames(settings.GetDouble("ads_init_seconds", 0.5)),
        FrameTimer.Frames(settings.GetDouble("ads_load_seconds", 1.5)),
        Math.Clamp(settings.GetInt("ads_fill_percent", 100), 0, 100),
        Given(settings.GetString("ads_no_fill_message", "")),
        Given(settings.GetString("ads_show_error_message", "")),
        FrameTimer.Frames(settings.GetDouble("ads_video_seconds", 5)),
        new Reward(settings.GetDouble("ads_reward_amount", 20), settings.GetString("ads_reward_type", "seconds")),
        AdIds.TestRewardedUnit.Read(settings));

    private static string? Given(string message) => message.Length > 0 ? message : null;
}
