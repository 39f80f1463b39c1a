using System.Globalization;
using Ravindle.Engine.Core;

using Ravindle.Services.Overlays;

namespace Ravindle.Services.GameServices;

/// <summary>
/// Stands in for the game-services platform with a local profile (the data folder's <see cref="Engine.Storage.DataLayout.GameServicesProfile"/>).
/// Sign-in succeeds after a short wait unless the "gs_offline" setting says there is no connection; reports keep the
/// highest progress (100 unlocks) and the best score of the game's registered achievements and leaderboard; the
/// screens are overlays over the game. Answers come on the main thread at a frame chosen by frame count, so runs
/// repeat. With its debug log on, it writes what it is asked to the debug log, prefixed "games: ".
/// </summary>
public sealed class LocalGameServices : IGameServices, IDisposable
{
    private readonly GameWorld world;
    private readonly Func<DateTimeOffset> now;
    private readonly FrameTimer timer;
    private readonly LocalProfile profile;
    private readonly bool offline;
    private readonly int signInFrames;
    private readonly string leaderboardId;
    private readonly IReadOnlyList<(string Id, AchievementEntry Entry)> achievements;
    private bool initialized;
    private bool active;
    private bool debugLog;
    private bool signedIn;
    private int daysSinceLastPlayed;

    /// <param name="profilePath">The profile file; null keeps it in memory (tests).</param>
    /// <param name="now">Dates sessions and the name a damaged profile is moved to.</param>
    public LocalGameServices(GameWorld world, string? profilePath, Func<DateTimeOffset>? now = null)
    {
        this.world = world;
        this.now = now ?? (() => DateTimeOffset.UtcNow);
        timer = new FrameTimer(world, "game-services platform");
        profile = LocalProfile.Load(profilePath, world.Log, this.now());
        offline = world.Settings.GetBool("gs_offline", false);
        signInFrames = FrameTimer.Frames(world.Settings.GetDouble("gs_sign_in_seconds", 0.5));
        leaderboardId = GameServiceIds.Leaderboard.Read(world.Settings);
        achievements = Registration.Achievements.Select(entry => (entry.Id.Read(world.Settings), entry)).ToList();
    }

    /// <summary>The end of the run: the profile's last changes go to disk.</summary>
    public void Dispose() => profile.Flush();

    public void Initialize(ClientConfiguration configuration)
    {
        initialized = true;
        Debug("initialised, saved games " + (configuration.EnableSavedGames ? "on" : "off"));
    }

    public void SetDebugLog(bool on) => debugLog = on;

    public void Activate()
    {
        if (!initialized) throw new InvalidOperationException("The game-services client must be initialised before it is activated.");
        active = true;
        Debug("active");
    }

    public void Authenticate(Action<bool> onDone)
    {
        RequireActive();
        timer.After(signInFrames, () =>
        {
            signedIn = !offline;
            if (signedIn) daysSinceLastPlayed = profile.BeginSession(now());
            Debug(signedIn ? "signed in as " + profile.Player : "sign-in failed: no connection");
            onDone(signedIn);
        });
    }

    public void ReportProgress(string achievementId, double progress, Action<bool> onDone)
    {
        RequireActive();
        timer.After(1, () =>
        {
            var accepted = Accepts("progress of " + achievementId, achievements.Any(a => a.Id == achievementId));
            if (accepted)
            {
                profile.RaiseProgress(achievementId, progress);
                Debug($"progress of {achievementId}: {progress.ToString(CultureInfo.InvariantCulture)}, kept {profile.Achievements[achievementId].ToString(CultureInfo.InvariantCulture)}");
            }
            onDone(accepted);
        });
    }

    public void ReportScore(long score, string leaderboardId, Action<bool> onDone)
    {
        RequireActive();
        timer.After(1, () =>
        {
            var accepted = Accepts("a score for " + leaderboardId, leaderboardId == this.leaderboardId);
            if (accepted)
            {
                profile.RaiseScore(leaderboardId, score);
                Debug($"score {score} on {leaderboardId}, best {profile.Scores[leaderboardId]}");
            }
            onDone(accepted);
        });
    }

    public void ShowLeaderboard(string leaderboardId)
    {
        RequireActive();
        var title = OverlayTexts.Text(world, Registration.LeaderboardNameKey);
        if (Refusal("the leaderboard screen") is { } why) ServiceScreens.Message(world, ServiceScreens.LeaderboardName, title, why);
        else if (leaderboardId != this.leaderboardId) ServiceScreens.Message(world, ServiceScreens.LeaderboardName, title, OverlayTexts.Text(world, "game_services_no_leaderboard", leaderboardId));
        else
        {
            var rows = profile.Scores.TryGetValue(leaderboardId, out var best) ? new[] { new LeaderboardRow(1, profile.Player, best) } : Array.Empty<LeaderboardRow>();
            ServiceScreens.Leaderboard(world, title, rows);
        }
    }

    public void ShowAchievements()
    {
        RequireActive();
        if (Refusal("the achievements screen") is { } why)
        {
            ServiceScreens.Message(world, ServiceScreens.AchievementsName, OverlayTexts.Text(world, "game_services_achievements"), why);
            return;
        }
        var rows = achievements.Select(a => new AchievementRow(OverlayTexts.Text(world, a.Entry.NameKey), OverlayTexts.Text(world, a.Entry.DescriptionKey),
            profile.Achievements.TryGetValue(a.Id, out var progress) ? progress : 0.0, a.Entry.Icon)).ToList();
        ServiceScreens.Achievements(world, rows);
    }

    public void LoadPlayerStats(Action<ServiceStatus, PlayerStats?> onDone)
    {
        RequireActive();
        timer.After(1, () =>
        {
            if (offline) onDone(ServiceStatus.NetworkError, null);
            else if (!signedIn) onDone(ServiceStatus.SignInRequired, null);
            else onDone(ServiceStatus.Success, new PlayerStats(profile.Sessions, daysSinceLastPlayed));
        });
    }

    /// <summary>Why the platform will not serve the request now, as the player would read it; null when it will.</summary>
    private string? Refusal(string what)
    {
        var why = offline ? OverlayTexts.Text(world, "game_services_offline") : !signedIn ? OverlayTexts.Text(world, "game_services_sign_in") : null;
        if (why != null) Debug($"refused {what}: {(offline ? "no connection" : "not signed in")}");
        return why;
    }

    /// <summary>A report is taken only while signed in, online, and for an id of the game's registration.</summary>
    private bool Accepts(string what, bool registered)
    {
        if (Refusal(what) != null) return false;
        if (!registered) Debug($"refused {what}: not registered for this game");
        return registered;
    }

    private void RequireActive()
    {
        if (!active) throw new InvalidOperationException("The game-services client must be initialised and activated before it is used.");
    }

    private void Debug(string text)
    {
        if (debugLog) world.Log.Line("games: " + text);
    }
}
