/*
 * Holds the shared IdSetting values that name the leaderboard and achievements; Read resolves such
 * a value against the world's settings to give the id that reports are matched with.
 */
namespace Ravindle.Services.GameServices;

/// <summary>The ids of the game's registration with the game-services platform: one leaderboard, ten achievements.</summary>
public static class GameServiceIds
{
    /// <summary>
    /// LocalGameServices resolves this once, in its constructor, and refuses scores for a different
    /// id. The id is also the profile's key for the best score, so after a change the earlier best
    /// stays under the old key.
    /// </summary>
    public static readonly IdSetting Leaderboard = new("gs_leaderboard_total_points", "leaderboard_total_points");
    public static readonly IdSetting Rich1 = new("gs_achievement_rich_1", "achievement_rich_1");
    public static readonly IdSetting Rich2 = new("gs_achievement_rich_2", "achievement_rich_2");
    public static readonly IdSetting Rich3 = new("gs_achievement_rich_3", "achievement_rich_3");
    public static readonly IdSetting Hero1 = new("gs_achievement_hero_1", "achievement_hero_1");
    public static readonly IdSetting Hero2 = new("gs_achievement_hero_2", "achievement_hero_2");
    public static readonly IdSetting Hero3 = new("gs_achievement_hero_3", "achievement_hero_3");
    public static readonly IdSetting Perfect1 = new("gs_achievement_perfect_1", "achievement_perfect_1");
    public static readonly IdSetting Perfect2 = new("gs_achievement_perfect_2", "achievement_perfect_2");
    public static readonly IdSetting Perfect3 = new("gs_achievement_perfect_3", "achievement_perfect_3");
    public static readonly IdSetting Points = new("gs_achievement_points", "achievement_points");
}
