using System.Text.Json;
using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Storage;

namespace Ravindle.Services.GameServices;

/// <summary>
/// What the local platform keeps of the player: achievement progress, best scores and sessions, in a JSON file of
/// the data folder, replaced atomically in batches off the main thread, as the game's own records are (a coin's
/// progress report must not wait on the disk). A damaged file is set aside under a dated name and a fresh profile
/// begins, as the game's own records do.
/// </summary>
internal sealed class LocalProfile
{
    /// <summary>A profile is a few ids and counts; anything larger is not ours.</summary>
    private const int MaxFileBytes = 1024 * 1024;

    private readonly string? path;
    private readonly DebugLog log;
    private readonly ProfileContents contents;
    private readonly SaveBatcher? saver;
    // Changes come on the main thread, saves on the saver's.
    private readonly object gate = new();

    private LocalProfile(string? path, DebugLog log, ProfileContents contents)
    {
        this.path = path;
        this.log = log;
        this.contents = contents;
        if (path != null) saver = new SaveBatcher(Write, PreferenceStore.BatchDelay);
    }

    public string Player => contents.Player;
    public int Sessions => contents.Sessions;

    /// <summary>Progress in percent by achievement id.</summary>
    public IReadOnlyDictionary<string, double> Achievements => contents.Achievements;

    /// <summary>Best score by leaderboard id.</summary>
    public IReadOnlyDictionary<string, long> Scores => contents.Leaderboards;

    /// <param name="path">Null keeps the profile in memory only.</param>
    public static LocalProfile Load(string? path, DebugLog log, DateTimeOffset now)
    {
        if (path == null || !File.Exists(path)) return new LocalProfile(path, log, new ProfileContents());
        string? problem;
        try
        {
            var read = JsonSerializer.Deserialize(Utf8File.ReadAllText(path, MaxFileBytes), ProfileJson.Default.ProfileContents);
            if (read is { Player: not null, Achievements: not null, Leaderboards: not null })
            {
                read.Achievements = new(read.Achievements, StringComparer.Ordinal);
                read.Leaderboards = new(read.Leaderboards, StringComparer.Ordinal);
                return new LocalProfile(path, log, read);
            }
            problem = "a part of it is missing";
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        try
        {
            var aside = DamagedFile.SetAside(path, now.LocalDateTime);
            log.Warning($"games: the profile {path} is damaged ({problem}); moved it to {aside} and started a fresh one.");
            return new LocalProfile(path, log, new ProfileContents());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Saving the fresh profile would write over the damaged one we mean to keep, so this one stays in memory.
            log.Warning($"games: the profile {path} is damaged ({problem}) and could not be moved aside ({e.Message}); started a fresh one that is not saved.");
            return new LocalProfile(null, log, new ProfileContents());
        }
    }

    /// <returns>The days since the session before, 0 for the first.</returns>
    public int BeginSession(DateTimeOffset now)
    {
        int days;
        lock (gate)
        {
            days = contents.LastPlayed is { } last ? Math.Max(0, (now.UtcDateTime.Date - last.UtcDateTime.Date).Days) : 0;
            contents.Sessions = RecordMath.Add(contents.Sessions, 1);
            contents.LastPlayed = now;
        }
        saver?.Changed();
        return days;
    }

    /// <summary>Keeps the higher of the stored and the reported progress.</summary>
    public void RaiseProgress(string id, double progress)
    {
        var clamped = Math.Clamp(progress, 0.0, 100.0);
        if (contents.Achievements.TryGetValue(id, out var stored) && stored >= clamped) return;
        lock (gate) contents.Achievements[id] = clamped;
        saver?.Changed();
    }

    /// <summary>Keeps the better of the stored and the reported score.</summary>
    public void RaiseScore(string id, long score)
    {
        if (contents.Leaderboards.TryGetValue(id, out var best) && best >= score) return;
        lock (gate) contents.Leaderboards[id] = score;
        saver?.Changed();
    }

    /// <summary>Writes what is not saved yet and waits for it: the end of a run.</summary>
    public void Flush() => saver?.Flush();

    /// <summary>On the saver's thread. A profile the disk will not take stays in memory; the next change tries again.</summary>
    private void Write()
    {
        string text;
        lock (gate) text = JsonSerializer.Serialize(contents, ProfileJson.Default.ProfileContents) + "\n";
        try
        {
            AtomicFile.WriteAllText(path!, text);
        }
        catch (Exception e)
        {
            log.Warning($"games: could not save the profile {path} ({e.Message}).");
        }
    }
}
