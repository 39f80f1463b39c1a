using System.Globalization;
using System.Text;

namespace Ravindle.Engine.Diagnostics;

/// <summary>
/// Makes outside text safe to log: one line of printable characters, and not so long that it buries the log.
/// Values come from files and settings the player can edit, so a stray newline or a 300 kB address must not
/// forge log lines or fill the file.
/// </summary>
public static class LogText
{
    /// <summary>Longest value shown whole; a longer one keeps its start and says how long it was.</summary>
    public const int MaxValueLength = 200;

    /// <summary>Longest line kept; it stops a line that pasted in a huge value unchecked.</summary>
    public const int MaxLineLength = 4000;

    /// <summary>An outside value for a log line: control characters escaped, cut past <paramref name="maxLength"/>.</summary>
    public static string Value(string text, int maxLength = MaxValueLength)
    {
        var escaped = Escape(text);
        if (escaped.Length <= maxLength) return escaped;
        var total = text.Length.ToString("N0", CultureInfo.InvariantCulture);
        return $"{escaped[..maxLength]}… ({total} characters in all)";
    }

    /// <summary>The text with every control character written as an escape (\n, \t, \u0000), so it stays one line.</summary>
    public static string Escape(string text)
    {
        if (!text.Any(char.IsControl)) return text;
        var escaped = new StringBuilder(text.Length + 16);
        foreach (var c in text)
        {
            switch (c)
            {
                case '\n': escaped.Append("\\n"); break;
                case '\r': escaped.Append("\\r"); break;
                case '\t': escaped.Append("\\t"); break;
                case var _ when char.IsControl(c): escaped.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}"); break;
                default: escaped.Append(c); break;
            }
        }
        return escaped.ToString();
    }
}
