using System.Text.RegularExpressions;
using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Storage;

namespace Ravindle.Desktop.Input;

/// <summary>
/// Gamepad mappings the player brings, SDL_GameControllerDB lines ("GUID,name,a:b0,b:b1,…,platform:Linux,") from
/// <see cref="DataLayout.GamepadMappings"/> and the <see cref="Variable"/> environment variable, the variable's lines
/// last so that they win, as SDL has it. Each line is checked before the window library sees it: a bad one is one log
/// line naming where it came from and its line number, and is not used; one for another system is passed over.
/// </summary>
internal static partial class PadMappings
{
    public const string Variable = "SDL_GAMECONTROLLERCONFIG";

    /// <summary>Today's database is about 600 KB; a file far past that is no mapping file.</summary>
    private const int MaxFileBytes = 4 << 20;

    private static readonly HashSet<string> Buttons =
    [
        "a", "b", "x", "y", "back", "guide", "start", "leftstick", "rightstick", "leftshoulder", "rightshoulder",
        "dpup", "dpdown", "dpleft", "dpright", "lefttrigger", "righttrigger",
        "misc1", "misc2", "misc3", "misc4", "misc5", "misc6", "paddle1", "paddle2", "paddle3", "paddle4", "touchpad",
    ];

    private static readonly HashSet<string> Axes = ["leftx", "lefty", "rightx", "righty"];

    /// <summary>SDL's notes on a line, which the window library passes over.</summary>
    private static readonly HashSet<string> Notes = ["crc", "hint", "sdk>=", "sdk<="];

    private static readonly HashSet<string> Platforms = ["Windows", "Mac OS X", "Linux", "Android", "iOS"];

    /// <summary>The system this game runs on, as the mappings name it.</summary>
    public static string ThisPlatform => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "Mac OS X" : "Linux";

    /// <summary>The good lines of the file, then of the variable, that apply to <paramref name="platform"/>.</summary>
    public static List<string> Load(string path, string? variable, string platform, DebugLog log)
    {
        var lines = new List<string>();
        if (File.Exists(path))
        {
            try
            {
                lines.AddRange(Read(Utf8File.ReadAllText(path, MaxFileBytes), path, platform, log));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Warning($"Gamepad mappings: {path} cannot be read ({e.Message}); its mappings are not used.");
            }
        }
        if (!string.IsNullOrWhiteSpace(variable)) lines.AddRange(Read(variable, Variable, platform, log));
        return lines;
    }

    /// <param name="source">Where the text came from, for the log.</param>
    public static IEnumerable<string> Read(string text, string source, string platform, DebugLog log)
    {
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            if (Problem(line, out var forPlatform) is { } problem)
                log.Warning($"Gamepad mappings: {source}, line {i + 1}: {problem}; that line is not used.");
            else if (forPlatform == null || forPlatform == platform) yield return line;
        }
    }

    /// <summary>What is wrong with a line, or null when it is a mapping; says which system it is for, if it does.</summary>
    public static string? Problem(string line, out string? platform)
    {
        platform = null;
        var fields = line.Split(',');
        // A line ends with a comma, so the last field is empty.
        var count = fields[^1].Length == 0 ? fields.Length - 1 : fields.Length;
        if (count < 3) return "a mapping is a GUID, a name and the pad's buttons, with commas between";
        if (!Guid().IsMatch(fields[0])) return $"\"{fields[0]}\" is no GUID (32 hex digits)";
        if (fields[1].Trim().Length == 0) return "the pad has no name";
        var seen = new HashSet<string>();
        var inputs = 0;
        foreach (var field in fields[2..count])
        {
            var colon = field.IndexOf(':');
            if (colon <= 0) return $"\"{field}\" is no entry (name:value)";
            var (name, value) = (field[..colon], field[(colon + 1)..]);
            if (!seen.Add(name)) return $"\"{name}\" is given twice";
            if (name == "platform")
            {
                if (!Platforms.Contains(value)) return $"no system is called \"{value}\" (the systems are {string.Join(", ", Platforms)})";
                platform = value;
            }
            else if (Buttons.Contains(name) || Axes.Contains(name))
            {
                if (!Element().IsMatch(value)) return $"\"{name}:{value}\" names no button (b0), axis (a0, +a0, a0~) or hat (h0.1)";
                inputs++;
            }
            else if (Axes.Contains(name.TrimStart('+', '-'))) return $"\"{name}\": the window library takes no half axes as targets";
            else if (!Notes.Contains(name) || value.Length == 0) return $"\"{name}\" is no entry of a mapping";
        }
        return inputs == 0 ? "it maps none of the pad's buttons" : null;
    }

    [GeneratedRegex("^[0-9a-fA-F]{32}$")]
    private static partial Regex Guid();

    [GeneratedRegex("^([+-]?a[0-9]+~?|b[0-9]+|h[0-9]+\\.[0-9]+)$")]
    private static partial Regex Element();
}
