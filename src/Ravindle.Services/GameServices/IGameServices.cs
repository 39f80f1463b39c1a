namespace Ravindle.Services.GameServices;

/// <summary>
/// The game-services platform's client: sign-in, achievement and leaderboard reports, the platform's own screens and
/// the player's statistics. Every answer comes later, on the main thread. Call it on the main thread, after
/// <see cref="Initialize"/> and <see cref="Activate"/>.
/// </summary>
public interface IGameServices
{
    void Initialize(ClientConfiguration configuration);

    /// <summary>Switches the platform's own lines in the debug log on or off.</summary>
    void SetDebugLog(bool on);

    /// <summary>Makes this platform the one that the sign-in, report and screen calls go to.</summary>
    void Activate();

    void Authenticate(Action<bool> onDone);

    /// <summary>Reports an achievement's progress in percent; 100 unlocks it.</summary>
    void ReportProgress(string achievementId, double progress, Action<bool> onDone);

    void ReportScore(long score, string leaderboardId, Action<bool> onDone);

    void ShowLeaderboard(string leaderboardId);

    void ShowAchievements();

    void LoadPlayerStats(Action<ServiceStatus, PlayerStats?> onDone);
}
