using System.Globalization;
using System.Text.Json;
using Ravindle.Engine.Content;
using Ravindle.Engine.Diagnostics;

namespace Ravindle.Engine.Storage;

/// <summary>
/// The user's settings: a flat JSON object in <see cref="FileName"/>, read
/// once at start. Every read names its own built-in default, used whenever
/// the file lacks the key or gets it wrong. The settings screen changes
/// values with <see cref="Set(string, int)"/> and its kin: each change is
/// written at once, replacing the file atomically as the records are.
/// </summary>
/// <remarks>
/// The user may edit this file by hand, so comments and trailing commas are
/// allowed (a change from the game writes it anew, without them). A file
/// that is not a JSON object is set aside under a dated name, as a damaged
/// record file is, and the built-in defaults are used; a file that could not
/// be read or set aside is never written over: changes then last the run.
/// </remarks>
public sealed class Settings
{
    public const string FileName = "settings.json";

    /// <summary>The most settings.json may hold; a few hundred settings take a small part of it.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private static readonly JsonWriterOptions WriteOptions = new() { Indented = true };

    private readonly Dictionary<string, JsonElement> values;
    private readonly DebugLog log;
    private readonly string source;
    // Where changes are written; null for injected settings and for a file we must not write over.
    private readonly string? savePath;
    // A setting may be read every frame; say what is wrong with it once.
    private readonly HashSet<string> reportedKeys = new(StringComparer.Ordinal);

    /// <param name="filePath">Null, or a missing file, means every read gets its fallback.</param>
    public Settings(string? filePath, DebugLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        this.log = log;
        source = filePath is null ? "settings" : Path.GetFullPath(filePath);
        FilePath = filePath is null ? null : source;
        if (filePath is null) values = new(StringComparer.Ordinal);
        else
        {
            values = Load(source, log, out var writable);
            if (writable) savePath = source;
        }
    }

    private Settings(Dictionary<string, JsonElement> values, DebugLog log, string source)
    {
        this.values = values;
        this.log = log;
        this.source = source;
    }

    /// <summary>Settings from given values (string, bool, int, long, float or double), for tests.</summary>
    public static Settings FromValues(IReadOnlyDictionary<string, object> values, DebugLog log)
    {
        ArgumentNullException.ThrowIfNull(values);
        ArgumentNullException.ThrowIfNull(log);
        // Written out as JSON and read back, so injected values go through the same typed reads as the file's.
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values)
            {
                switch (value)
                {
                    case string text: writer.WriteString(key, text); break;
                    case bool flag: writer.WriteBoolean(key, flag); break;
                    case int number: writer.WriteNumber(key, number); break;
                    case long number: writer.WriteNumber(key, number); break;
                    case float number: writer.WriteNumber(key, number); break;
                    case double number: writer.WriteNumber(key, number); break;
                    default: throw new ArgumentException($"Setting \"{key}\" has unsupported type {value?.GetType().Name ?? "null"}.", nameof(values));
                }
            }
            writer.WriteEndObject();
        }
        using var document = JsonDocument.Parse(buffer.ToArray());
        var elements = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        foreach (var property in document.RootElement.EnumerateObject()) elements[property.Name] = property.Value.Clone();
        return new Settings(elements, log, "injected settings");
    }

    /// <summary>The settings file's full path, which is in the data folder; null for settings that have no file.</summary>
    public string? FilePath { get; }

    /// <summary>Raised on the main thread after a change, with its key: the desktop applies what it owns (volumes, the window).</summary>
    public event Action<string>? Changed;

    public void Set(string key, int value) => Store(key, JsonSerializer.SerializeToElement(value, RecordJson.Default.Int32));

    public void Set(string key, bool value) => Store(key, JsonSerializer.SerializeToElement(value, RecordJson.Default.Boolean));

    public void Set(string key, string value) => Store(key, JsonSerializer.SerializeToElement(value, RecordJson.Default.String));

    /// <summary>A list or an object, written as it stands (the bindings table).</summary>
    public void Set(string key, JsonElement value) => Store(key, value.Clone());

    private void Store(string key, JsonElement value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old.GetRawText() == value.GetRawText()) return;
        values[key] = value;
        lock (reportedKeys) reportedKeys.Remove(key);
        Save();
        Changed?.Invoke(key);
    }

    private void Save()
    {
        if (savePath is null) return;
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriteOptions))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values)
            {
                writer.WritePropertyName(key);
                value.WriteTo(writer);
            }
            writer.WriteEndObject();
        }
        try
        {
            AtomicFile.WriteAllText(savePath, System.Text.Encoding.UTF8.GetString(buffer.ToArray()) + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The change still holds for this run: the player hears the volume they chose.
            log.Warning($"Settings: could not save {savePath} ({e.Message}); the change lasts until the game closes.");
        }
    }

    public string GetString(string key, string fallback) =>
        Read(key, fallback, "a string", (JsonElement e, out string v) =>
        {
            v = e.ValueKind == JsonValueKind.String ? e.GetString()! : "";
            return e.ValueKind == JsonValueKind.String;
        });

    public int GetInt(string key, int fallback) =>
        Read(key, fallback, "a whole number", (JsonElement e, out int v) =>
        {
            v = 0;
            return e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out v);
        });

    public double GetDouble(string key, double fallback) =>
        Read(key, fallback, "a number", (JsonElement e, out double v) =>
        {
            v = 0;
            return e.ValueKind == JsonValueKind.Number && e.TryGetDouble(out v);
        });

    public bool GetBool(string key, bool fallback) =>
        Read(key, fallback, "true or false", (JsonElement e, out bool v) =>
        {
            v = e.ValueKind == JsonValueKind.True;
            return e.ValueKind is JsonValueKind.True or JsonValueKind.False;
        });

    /// <summary>A setting as it stands in the file, for the few that are lists or objects; null when absent.</summary>
    public JsonElement? Json(string key) => values.TryGetValue(key, out var element) ? element : null;

    private delegate bool Converter<T>(JsonElement element, out T value);

    private T Read<T>(string key, T fallback, string expected, Converter<T> convert)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!values.TryGetValue(key, out var element)) return fallback;
        if (convert(element, out var value)) return value;

        bool firstTime;
        lock (reportedKeys) firstTime = reportedKeys.Add(key);
        if (firstTime)
        {
            var shown = fallback is bool flag ? (flag ? "true" : "false") : Convert.ToString(fallback, CultureInfo.InvariantCulture);
            var raw = element.GetRawText();
            if (raw.Length > 60) raw = raw[..57] + "...";
            log.Warning($"Settings: \"{key}\" in {source} should be {expected} but is {raw}; using {shown}.");
        }
        return fallback;
    }

    private static Dictionary<string, JsonElement> Load(string path, DebugLog log, out bool writable)
    {
        var loaded = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        writable = true;
        string? damage;
        try
        {
            using (var document = JsonDocument.Parse(Utf8File.ReadAllText(path, MaxFileBytes), ReadOptions))
            {
                if (document.RootElement.ValueKind == JsonValueKind.Object)
                {
                    // A repeated key keeps its last value, as most JSON readers do.
                    foreach (var property in document.RootElement.EnumerateObject())
                    {
                        // Decoded now: the parser leaves lone escaped surrogates
                        // ("\ud800") in strings for GetString to trip over later.
                        if (property.Value.ValueKind == JsonValueKind.String) property.Value.GetString();
                        loaded[property.Name] = property.Value.Clone();
                    }
                    return loaded;
                }
                damage = $"should hold a JSON object but holds {document.RootElement.ValueKind}";
            }
        }
        catch (InvalidOperationException)
        {
            damage = "holds text that is not valid Unicode";
        }
        catch (NotUtf8Exception e)
        {
            damage = $"is {e.Message}";
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return loaded;
        }
        catch (JsonException e)
        {
            var problem = JsonProblem.Of(e);
            var where = problem.Place is { } place ? $"at {place}" : "at an unknown place";
            damage = $"is not valid JSON {where} ({problem.Reason})";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writable = false;
            log.Warning($"Settings: could not read {path} ({e.Message}); using built-in defaults, and changes last until the game closes.");
            return new(StringComparer.Ordinal);
        }

        try
        {
            var aside = DamagedFile.SetAside(path, DateTime.Now);
            log.Warning($"Settings: {path} {damage}; set aside as {Path.GetFileName(aside)}, using built-in defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writable = false;
            log.Warning($"Settings: {path} {damage}, and could not be set aside ({e.Message}); using built-in defaults, and changes last until the game closes.");
        }
        return new(StringComparer.Ordinal);
    }
}
