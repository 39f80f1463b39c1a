using System.Text;

namespace Ravindle.Game.Making.Sharing;

/// <summary>
/// A file name made from a stage's name, never from a path a file brings: letters, digits, spaces, dashes and
/// underscores kept, anything else a dash, no dot to start, none of the names Windows keeps for its devices.
/// </summary>
public static class SafeFileName
{
    private const int MostLetters = 40;
    private const string Fallback = "stage";
    private static readonly HashSet<string> devices = new(StringComparer.OrdinalIgnoreCase)
    {
        "CON", "PRN", "AUX", "NUL", "COM1", "COM2", "COM3", "COM4", "COM5", "COM6", "COM7", "COM8", "COM9",
        "LPT1", "LPT2", "LPT3", "LPT4", "LPT5", "LPT6", "LPT7", "LPT8", "LPT9",
    };

    /// <summary>The name without its extension.</summary>
    public static string For(string stageName)
    {
        var kept = new StringBuilder();
        foreach (var letter in stageName.Normalize(NormalizationForm.FormC))
        {
            var allowed = char.IsLetterOrDigit(letter) || letter is ' ' or '-' or '_';
            // Runs of anything else, and of spaces, become one.
            var shown = allowed ? letter : '-';
            if (kept.Length > 0 && shown is ' ' or '-' && kept[^1] == shown) continue;
            kept.Append(shown);
        }
        var name = kept.ToString().Trim(' ', '-');
        if (name.Length > MostLetters) name = name[..MostLetters].TrimEnd(' ', '-');
        if (name.Length == 0) return Fallback;
        return devices.Contains(name) ? name + "-" + Fallback : name;
    }
}
