using System.Globalization;
using System.Text;

namespace Ravindle.Game.Making.Files;

/// <summary>A stage, pack or export file refused: one line naming the file and what is wrong with it. What the file
/// brings into the line (an id, a key, a value) has its control and format characters shown as escapes, so it stays one line
/// and says only what it seems to.</summary>
public sealed class StageFileException(string file, string fault) : Exception($"{OneLine(file)}: {OneLine(fault)}")
{
    public string File => file;

    public string Fault => OneLine(fault);

    private static string OneLine(string text)
    {
        if (!text.Any(Hidden)) return text;
        var line = new StringBuilder(text.Length);
        foreach (var letter in text)
            line.Append(Hidden(letter) ? "\\u" + ((int)letter).ToString("x4", CultureInfo.InvariantCulture) : letter.ToString());
        return line.ToString();
    }

    /// <summary>A character that breaks the line or changes how the rest of it reads (a turn of the text's direction).</summary>
    private static bool Hidden(char letter) => char.IsControl(letter) || CharUnicodeInfo.GetUnicodeCategory(letter) == UnicodeCategory.Format;
}
