namespace Ravindle.Services.Ads;

/// <summary>The ids of the game's registration with the ad network, and the network's own test unit.</summary>
public static class AdIds
{
    public static readonly IdSetting RewardedUnit = new("ads_rewarded_unit", "local-rewarded-extra-time");
    public static readonly IdSetting TestDevice = new("ads_test_device_id", "local-developer-device");

    /// <summary>The unit the network publishes for trying rewarded videos out, used by debug builds.</summary>
    public static readonly IdSetting TestRewardedUnit = new("ads_test_rewarded_unit", "local-test-rewarded-video");
}
