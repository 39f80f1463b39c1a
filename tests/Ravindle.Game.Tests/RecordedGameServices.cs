using Ravindle.Services.GameServices;

namespace Ravindle.Game.Tests;

/// <summary>A game-services client that writes down every call and keeps the report callbacks for the test to answer.</summary>
internal sealed class RecordedGameServices : IGameServices
{
    /// <summary>Every call, in order: achievement progress as ("progress", id, value), scores as ("score", id, value), the rest by name.</summary>
    public List<(string Call, string Id, double Value)> Calls { get; } = new();

    public List<Action<bool>> Pending { get; } = new();

    public IEnumerable<(string Id, double Progress)> Progress =>
        Calls.Where(c => c.Call == "progress").Select(c => (c.Id, c.Value));

    /// <summary>Answers every report not answered yet.</summary>
    public void Answer(bool success)
    {
        foreach (var callback in Pending.ToArray()) callback(success);
        Pending.Clear();
    }

    public void Initialize(ClientConfiguration configuration) => Calls.Add(("initialise", "", 0));

    public void SetDebugLog(bool on) => Calls.Add(("debug log", "", on ? 1 : 0));

    public void Activate() => Calls.Add(("activate", "", 0));

    public void Authenticate(Action<bool> onDone) => Calls.Add(("authenticate", "", 0));

    public void ReportProgress(string achievementId, double progress, Action<bool> onDone)
    {
        Calls.Add(("progress", achievementId, progress));
        Pending.Add(onDone);
    }

    public void ReportScore(long score, string leaderboardId, Action<bool> onDone)
    {
        Calls.Add(("score", leaderboardId, score));
        Pending.Add(onDone);
    }

    public void ShowLeaderboard(string leaderboardId) => Calls.Add(("show leaderboard", leaderboardId, 0));

    public void ShowAchievements() => Calls.Add(("show achievements", "", 0));

    public void LoadPlayerStats(Action<ServiceStatus, PlayerStats?> onDone) => Calls.Add(("player stats", "", 0));
}
