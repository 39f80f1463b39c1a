namespace Ravindle.Services.Web;

/// <summary>A clipboard of the game's own, for runs without a window: it holds the last text put there.</summary>
public sealed class HeldClipboard : IClipboard
{
    public string? Text { get; private set; }

    public void SetText(string text) => Text = text;
}
