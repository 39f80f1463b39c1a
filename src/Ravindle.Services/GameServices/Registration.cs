using Ravindle.Services.Overlays;

namespace Ravindle.Services.GameServices;

/// <summary>An achievement as the game registered it with the platform, in the order its screen lists them, with the
/// icon its screen shows (<see cref="Overlays.OverlaySprites.AchievementIcon"/>).</summary>
internal sealed record AchievementEntry(IdSetting Id, string Name, string Description, string Icon);

/// <summary>What the platform holds of the game's registration: the names and texts its screens show.</summary>
internal static class Registration
{
    public const string LeaderboardName = "Total points";

    public static readonly IReadOnlyList<AchievementEntry> Achievements = new AchievementEntry[]
    {
        new(GameServiceIds.Rich1, "Pocket Money", "Collect 30 coins.", OverlaySprites.AchievementIcon("coins-1")),
        new(GameServiceIds.Rich2, "Piggy Bank", "Collect 100 coins.", OverlaySprites.AchievementIcon("coins-2")),
        new(GameServiceIds.Rich3, "Treasure Hoard", "Collect 1000 coins.", OverlaySprites.AchievementIcon("coins-3")),
        new(GameServiceIds.Hero1, "Helping Hand", "Rescue 30 balls.", OverlaySprites.AchievementIcon("rescues-1")),
        new(GameServiceIds.Hero2, "Lifeguard", "Rescue 100 balls.", OverlaySprites.AchievementIcon("rescues-2")),
        new(GameServiceIds.Hero3, "Hero of the Table", "Rescue 500 balls.", OverlaySprites.AchievementIcon("rescues-3")),
        new(GameServiceIds.Perfect1, "Clean Run", "Finish 5 stages without a fall or a capture.", OverlaySprites.AchievementIcon("perfect-1")),
        new(GameServiceIds.Perfect2, "Steady Roller", "Finish 15 stages without a fall or a capture.", OverlaySprites.AchievementIcon("perfect-2")),
        new(GameServiceIds.Perfect3, "Flawless", "Finish 25 stages without a fall or a capture.", OverlaySprites.AchievementIcon("perfect-3")),
        new(GameServiceIds.Points, "High Roller", "Reach 2000 points in all.", OverlaySprites.AchievementIcon("points-1")),
    };
}
