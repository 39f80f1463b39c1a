using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Ravindle.Engine.Diagnostics;

namespace Ravindle.Engine.Storage;

/// <summary>
/// The game's persistent records: ints and strings by key, kept in one JSON
/// file. Every change is written at once, atomically, so a crash or a kill
/// loses nothing that was already stored.
/// </summary>
/// <remarks>
/// A key holds one type at a time; storing an int under a key that holds a
/// string replaces the string, and a typed read of the other type returns
/// the caller's default.
/// </remarks>
public sealed class PreferenceStore
{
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
    // Ordinal and sorted, so the file's key order is stable across saves and machines.
    private readonly SortedDictionary<string, object> records = new(StringComparer.Ordinal);
    private readonly object gate = new();

    public PreferenceStore(string filePath, DebugLog log)
        : this(filePath ?? throw new ArgumentNullException(nameof(filePath)), log, AtomicFile.WriteAllText, () => DateTime.Now)
    {
    }

    /// <param name="filePath">Null keeps the records in memory only.</param>
    /// <param name="write">Saves the file's new text; tests pass one that fails.</param>
    /// <param name="now">Dates the name a damaged file is moved to.</param>
    internal PreferenceStore(string? filePath, DebugLog log, Action<string, string> write, Func<DateTime> now)
    {
        ArgumentNullException.ThrowIfNull(log);
        this.filePath = filePath is null ? null : Path.GetFullPath(filePath);
        this.log = log;
        this.write = write;
        Load(now);
    }

    /// <summary>A store that never touches the disk, for tests.</summary>
    public static PreferenceStore InMemory(DebugLog log) => new(null, log, (_, _) => { }, () => DateTime.Now);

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

            try
            {
                Save();
            }
            catch
            {
                // Memory must not claim a change the disk does not have.
                if (had) records[key] = old!;
                else records.Remove(key);
                throw;
            }
        }
    }

    private void Save()
    {
        if (filePath is null) return;
        write(filePath, Serialize());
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

        var problem = TryRead();
        if (problem is null) return;

        // Keep the damaged file for a human to look at, and start afresh.
        records.Clear();
        try
        {
            var aside = DamagedFile.SetAside(filePath, now());
            log.Line($"Preferences: {filePath} is damaged ({problem}); moved it to {aside} and started with no records.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Line($"Preferences: {filePath} is damaged ({problem}) and could not be moved aside ({e.Message}); started with no records.");
        }
    }

    /// <returns>Null when the file is missing or read cleanly; otherwise what is wrong with it.</returns>
    private string? TryRead()
    {
        try
        {
            using var stream = new FileStream(filePath!, FileMode.Open, FileAccess.Read, FileShare.Read);
            using var document = JsonDocument.Parse(stream);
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
        catch (InvalidOperationException e)
        {
            // The parser leaves bad UTF-8 and lone escaped surrogates in names and strings for GetString to find.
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
