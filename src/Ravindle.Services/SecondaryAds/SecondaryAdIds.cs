namespace Ravindle.Services.SecondaryAds;

/// <summary>The game's registration with the second ad network.</summary>
public static class SecondaryAdIds
{
    public static readonly IdSetting GameId = new("secondary_ads_game_id", "local-secondary-game");
}
