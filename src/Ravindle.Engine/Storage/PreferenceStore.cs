using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Ravindle.Engine.Diagnostics;

namespace Ravindle.Engine.Storage;

/// <summary>
/// The game's persistent records: ints and strings by key, kept in one JSON file (<see cref="FileName"/> in the
/// data folder). Memory is what the game plays on; the file follows within <see cref="BatchDelay"/>, written
/// atomically off the main thread, with the previous save kept beside it as <c>prefs.json.bak</c>. A save that fails never reaches the game: it is reported once
/// through <see cref="SaveFailed"/> and tried again with the next change.
/// </summary>
/// <remarks>
/// A key holds one type at a time; storing an int under a key that holds a
/// string replaces the string, and a typed read of the other type returns
/// the caller's default.
/// </remarks>
public sealed class PreferenceStore : IDisposable
{
    public const string FileName = "prefs.json";

    /// <summary>The most a kill can lose: changes wait this long for others to share their write.</summary>
    public static readonly TimeSpan BatchDelay = TimeSpan.FromSeconds(0.5);

    /// <summary>The most the records' file may hold; thousands of records fit in a small part of it.</summary>
    public const int MaxFileBytes = 4 * 1024 * 1024;

    /// <summary>Added to the file's name for the copy of the save before.</summary>
    public const string BackupSuffix = ".bak";

    private const string IntsSection = "ints";
    private const string StringsSection = "strings";

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // The file is only ever read back as JSON, never embedded in HTML,
        // so keep non-ASCII text readable instead of \u-escaped.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly string? filePath;
    private readonly DebugLog log;
    private readonly Action<string, string> write;
    private readonly SaveBatcher? saver;
    // Ordinal and sorted, so the file's key order is stable across saves and machines.
    private readonly SortedDictionary<string, object> records = new(StringComparer.Ordinal);
    private readonly object gate = new();
    // Written by the saving thread only, one save at a time; the last save reads it.
    private bool failing;
    private bool disposed;

    public PreferenceStore(string filePath, DebugLog log)
        : this(filePath ?? throw new ArgumentNullException(nameof(filePath)), log, WriteKeepingBackup, () => DateTime.Now, BatchDelay)
    {
    }

    /// <param name="filePath">Null keeps the records in memory only.</param>
    /// <param name="write">Saves the file's new text; tests pass one that fails.</param>
    /// <param name="now">Dates the name a damaged file is moved to.</param>
    /// <param name="batchDelay">How long a change waits for others before it is written.</param>
    internal PreferenceStore(string? filePath, DebugLog log, Action<string, string> write, Func<DateTime> now, TimeSpan batchDelay)
    {
        ArgumentNullException.ThrowIfNull(log);
        this.filePath = filePath is null ? null : Path.GetFullPath(filePath);
        this.log = log;
        this.write = write;
        if (this.filePath != null) saver = new SaveBatcher(Save, batchDelay);
        Load(now);
    }

    /// <summary>The records' file, in the data folder; null for a store kept in memory.</summary>
    public string? FilePath => filePath;

    /// <summary>A store that never touches the disk, for tests.</summary>
    public static PreferenceStore InMemory(DebugLog log) => new(null, log, (_, _) => { }, () => DateTime.Now, TimeSpan.Zero);

    /// <summary>
    /// The first save that fails after saving worked (or since the start) raises this with why and where, for the
    /// host to tell the player in their words, on the saving thread. Play is not touched: memory keeps every change.
    /// </summary>
    public event Action<SaveFailure>? SaveFailed;

    /// <summary>What was restored from the save before when the file was damaged, for the host to tell the player; else null.</summary>
    public RestoredSave? Recovered { get; private set; }

    public int GetInt(string key, int defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate) return records.TryGetValue(key, out var value) && value is int number ? number : defaultValue;
    }

    public string GetString(string key, string defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate) return records.TryGetValue(key, out var value) && value is string text ? text : defaultValue;
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate) return records.ContainsKey(key);
    }

    public void SetInt(string key, int value) => Change(key, value);

    public void SetString(string key, string value) => Change(key, value ?? throw new ArgumentNullException(nameof(value)));

    public void DeleteKey(string key) => Change(key, null);

    /// <summary>All records sorted by key: ints as <see cref="int"/>, strings as <see cref="string"/>.</summary>
    public IReadOnlyDictionary<string, object> Snapshot()
    {
        lock (gate) return new SortedDictionary<string, object>(records, StringComparer.Ordinal);
    }

    /// <summary>Starts writing what is not saved yet, without waiting for it: a scene change, a stage's finish.</summary>
    public void SaveSoon() => saver?.SaveSoon();

    /// <summary>Writes what is not saved yet, a failed save again included, and waits for it. Never throws.</summary>
    public void Flush()
    {
        if (saver == null) return;
        if (Volatile.Read(ref failing)) saver.Changed();
        saver.Flush();
    }

    /// <summary>The last save: quitting, or the end of a run.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Flush();
    }

    /// <param name="value">The new int or string; null deletes the key.</param>
    private void Change(string key, object? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            var had = records.TryGetValue(key, out var old);
            if (had ? Equals(old, value) : value is null) return;

            if (value is null) records.Remove(key);
            else records[key] = value;
        }
        saver?.Changed();
    }

    private static void WriteKeepingBackup(string path, string text) => AtomicFile.WriteAllText(path, text, path + BackupSuffix);

    /// <summary>On the saving thread: the records as they are now, to the file.</summary>
    private void Save()
    {
        string text;
        lock (gate) text = Serialize();
        try
        {
            write(filePath!, text);
        }
        catch (Exception e)
        {
            if (failing) return;
            Volatile.Write(ref failing, true);
            log.Line($"Preferences: could not save {filePath} ({e.Message}); the game goes on from memory and tries again at the next change.");
            SaveFailed?.Invoke(new SaveFailure(AtomicFile.Reason(e), Path.GetDirectoryName(filePath)!));
            return;
        }
        if (!failing) return;
        Volatile.Write(ref failing, false);
        log.Line($"Preferences: saved {filePath} again.");
    }

    private string Serialize()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteStartObject(IntsSection);
            foreach (var (key, value) in records)
            {
                if (value is int number) writer.WriteNumber(key, number);
            }
            writer.WriteEndObject();
            writer.WriteStartObject(StringsSection);
            foreach (var (key, value) in records)
            {
                if (value is string text) writer.WriteString(key, text);
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length) + "\n";
    }

    private void Load(Func<DateTime> now)
    {
        if (filePath is null) return;

        // With the data folder locked to us, a temp file can only be a save that a kill cut short.
        var leftovers = AtomicFile.RemoveLeftovers(filePath);
        if (leftovers > 0) log.Line($"Preferences: removed {leftovers} unfinished save(s) beside {filePath}.");

        var problem = TryRead(filePath);
        if (problem is null) return;

        // Keep the damaged file for a human to look at, and go on from the save before, else from nothing.
        records.Clear();
        var backup = filePath + BackupSuffix;
        var restored = File.Exists(backup) && TryRead(backup) is null;
        if (!restored) records.Clear();
        var outcome = restored ? $"restored the {records.Count} records of the save before from {backup}" : "started with no records";
        try
        {
            var aside = DamagedFile.SetAside(filePath, now());
            log.Warning($"Preferences: {filePath} is damaged ({problem}); moved it to {aside} and {outcome}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Preferences: {filePath} is damaged ({problem}) and could not be moved aside ({e.Message}); {outcome}.");
        }
        if (restored)
        {
            Recovered = new RestoredSave(File.GetLastWriteTime(backup), records.Count);
        }
    }

    /// <summary>Reads a file's records into the store.</summary>
    /// <returns>Null when the file is missing or read cleanly; otherwise what is wrong with it.</returns>
    private string? TryRead(string path)
    {
        try
        {
            using var document = JsonDocument.Parse(Utf8File.ReadAllText(path, MaxFileBytes));
            return ReadRecords(document.RootElement);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (JsonException e)
        {
            return $"not valid JSON: {e.Message}";
        }
        catch (NotUtf8Exception e)
        {
            return e.Message;
        }
        catch (InvalidOperationException e)
        {
            // Lone escaped surrogates ("\ud800") in names and strings, which only GetString finds.
            return $"text that is not valid Unicode: {e.Message}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"unreadable: {e.Message}";
        }
    }

    private string? ReadRecords(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) return "the top level is not an object";

        var seenSections = new HashSet<string>(StringComparer.Ordinal);
        foreach (var section in root.EnumerateObject())
        {
            if (section.Name is not (IntsSection or StringsSection)) return $"unexpected section \"{section.Name}\"";
            if (!seenSections.Add(section.Name)) return $"section \"{section.Name}\" appears twice";
            if (section.Value.ValueKind != JsonValueKind.Object) return $"section \"{section.Name}\" is not an object";

            var wantsInts = section.Name == IntsSection;
            foreach (var entry in section.Value.EnumerateObject())
            {
                object? value = null;
                if (wantsInts && entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out var number)) value = number;
                else if (!wantsInts && entry.Value.ValueKind == JsonValueKind.String) value = entry.Value.GetString();

                if (value is null) return $"\"{entry.Name}\" in \"{section.Name}\" is not {(wantsInts ? "a 32-bit integer" : "a string")}";
                // Our own saves never repeat a key, in one section or across both.
                if (!records.TryAdd(entry.Name, value)) return $"key \"{entry.Name}\" appears twice";
            }
        }
        return null;
    }
}
