namespace Ravindle.Services.Web;

/// <summary>The system's clipboard, as far as the game uses it: putting a piece of text there.</summary>
public interface IClipboard
{
    void SetText(string text);
}
