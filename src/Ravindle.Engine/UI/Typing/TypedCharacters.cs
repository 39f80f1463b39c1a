using System.Globalization;

namespace Ravindle.Engine.UI.Typing;

/// <summary>
/// The characters a text entry takes: printable ones the game's fonts draw (Latin-1 and Latin Extended-A), never a
/// control or format character, which would break a line or change how the rest reads unseen.
/// </summary>
public static class TypedCharacters
{
    public const char First = ' ';
    public const char Last = '\u017F';

    public static bool Drawn(char letter) =>
        letter is >= First and <= Last && !char.IsControl(letter) && CharUnicodeInfo.GetUnicodeCategory(letter) != UnicodeCategory.Format;
}
