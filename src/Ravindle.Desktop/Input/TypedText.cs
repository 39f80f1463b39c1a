using System.Text;
using Ravindle.Engine.Input;
using Raylib_cs;

namespace Ravindle.Desktop.Input;

/// <summary>
/// The characters typed since the last frame, as the window library queued them with the keyboard's layout applied.
/// What is not a character at all (a code the library made up) is dropped here; which characters an entry takes is
/// the entry's business.
/// </summary>
internal static class TypedText
{
    public static void Feed(InputState input)
    {
        var typed = new StringBuilder();
        for (var code = Raylib.GetCharPressed(); code != 0; code = Raylib.GetCharPressed())
            if (Rune.IsValid(code)) typed.Append(new Rune(code).ToString());
        if (typed.Length > 0) input.QueueText(typed.ToString());
    }
}
