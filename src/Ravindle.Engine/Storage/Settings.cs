using System.Globalization;
using System.Text.Json;
using Ravindle.Engine.Content;
using Ravindle.Engine.Diagnostics;

namespace Ravindle.Engine.Storage;

/// <summary>
/// The user's settings: a flat JSON object in <see cref="FileName"/>, read
/// once and never written by the game. Every read names its own built-in
/// default, used whenever the file lacks the key or gets it wrong.
/// </summary>
/// <remarks>
/// The user edits this file by hand, so a broken file is reported and left
/// where it is (unlike the preference store's), and comments and trailing
/// commas are allowed.
/// </remarks>
public sealed class Settings
{
    public const string FileName = "settings.json";

    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly Dictionary<string, JsonElement> values;
    private readonly DebugLog log;
    private readonly string source;
    // A setting may be read every frame; say what is wrong with it once.
    private readonly HashSet<string> reportedKeys = new(StringComparer.Ordinal);

    /// <param name="filePath">Null, or a missing file, means every read gets its fallback.</param>
    public Settings(string? filePath, DebugLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        this.log = log;
        source = filePath is null ? "settings" : Path.GetFullPath(filePath);
        values = filePath is null ? new(StringComparer.Ordinal) : Load(source, log);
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
            log.Line($"Settings: \"{key}\" in {source} should be {expected} but is {raw}; using {shown}.");
        }
        return fallback;
    }

    private static Dictionary<string, JsonElement> Load(string path, DebugLog log)
    {
        var loaded = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            using var document = JsonDocument.Parse(stream, ReadOptions);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Line($"Settings: {path} should hold a JSON object but holds {document.RootElement.ValueKind}; using built-in defaults.");
                return loaded;
            }
            // A repeated key keeps its last value, as most JSON readers do.
            foreach (var property in document.RootElement.EnumerateObject())
            {
                // Decoded now: the parser leaves bad UTF-8 and lone escaped
                // surrogates in strings for GetString to trip over later.
                if (property.Value.ValueKind == JsonValueKind.String) property.Value.GetString();
                loaded[property.Name] = property.Value.Clone();
            }
            return loaded;
        }
        catch (InvalidOperationException)
        {
            log.Line($"Settings: {path} holds text that is not valid Unicode; using built-in defaults.");
            return new(StringComparer.Ordinal);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return loaded;
        }
        catch (JsonException e)
        {
            var problem = JsonProblem.Of(e);
            var where = problem.Place is { } place ? $"at {place}" : "at an unknown place";
            log.Line($"Settings: {path} is not valid JSON {where} ({problem.Reason}); using built-in defaults.");
            return new(StringComparer.Ordinal);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Line($"Settings: could not read {path} ({e.Message}); using built-in defaults.");
            return new(StringComparer.Ordinal);
        }
    }
}
