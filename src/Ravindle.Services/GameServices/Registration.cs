using Ravindle.Services.Overlays;

namespace Ravindle.Services.GameServices;

/// <summary>An achievement as the game registered it with the platform, in the order its screen lists them, with the
/// icon its screen shows (<see cref="Overlays.OverlaySprites.AchievementIcon"/>).</summary>
internal sealed record AchievementEntry(IdSetting Id, string NameKey, string DescriptionKey, string Icon);

/// <summary>What the platform holds of the game's registration: the keys of the names and texts its screens show, in
/// the host's texts.</summary>
internal static class Registration
{
    public const string LeaderboardNameKey = "leaderboard_total_points";

    public static readonly IReadOnlyList<AchievementEntry> Achievements = new AchievementEntry[]
    {
        new(GameServiceIds.Rich1, "achievement_coins_1_name", "achievement_coins_1_description", OverlaySprites.AchievementIcon("coins-1")),
        new(GameServiceIds.Rich2, "achievement_coins_2_name", "achievement_coins_2_description", OverlaySprites.AchievementIcon("coins-2")),
        new(GameServiceIds.Rich3, "achievement_coins_3_name", "achievement_coins_3_description", OverlaySprites.AchievementIcon("coins-3")),
        new(GameServiceIds.Hero1, "achievement_rescues_1_name", "achievement_rescues_1_description", OverlaySprites.AchievementIcon("rescues-1")),
        new(GameServiceIds.Hero2, "achievement_rescues_2_name", "achievement_rescues_2_description", OverlaySprites.AchievementIcon("rescues-2")),
        new(GameServiceIds.Hero3, "achievement_rescues_3_name", "achievement_rescues_3_description", OverlaySprites.AchievementIcon("rescues-3")),
        new(GameServiceIds.Perfect1, "achievement_perfect_1_name", "achievement_perfect_1_description", OverlaySprites.AchievementIcon("perfect-1")),
        new(GameServiceIds.Perfect2, "achievement_perfect_2_name", "achievement_perfect_2_description", OverlaySprites.AchievementIcon("perfect-2")),
        new(GameServiceIds.Perfect3, "achievement_perfect_3_name", "achievement_perfect_3_description", OverlaySprites.AchievementIcon("perfect-3")),
        new(GameServiceIds.Points, "achievement_points_1_name", "achievement_points_1_description", OverlaySprites.AchievementIcon("points-1")),
    };
}
