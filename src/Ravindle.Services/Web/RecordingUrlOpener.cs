namespace Ravindle.Services.Web;

/// <summary>Headless stand-in for the browser: remembers every address and folder it was asked to open, in order, and
/// refuses the same addresses the real browser opener refuses.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> opened = new();

    public IReadOnlyList<string> Opened => opened;

    public bool Open(string address)
    {
        opened.Add(address);
        return SystemBrowser.IsWebAddress(address, out _);
    }

    public void OpenFolder(string path) => opened.Add(path);
}
