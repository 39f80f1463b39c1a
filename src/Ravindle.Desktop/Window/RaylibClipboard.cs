using Ravindle.Services.Web;
using Raylib_cs;

namespace Ravindle.Desktop.Window;

/// <summary>The desktop's clipboard, through the window; only used once the window is open.</summary>
internal sealed class RaylibClipboard : IClipboard
{
    public void SetText(string text) => Raylib.SetClipboardText(text);
}
