namespace Ravindle.Services.Web;

/// <summary>Headless stand-in for the browser: remembers every address and folder it was asked to open, in order.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> opened = new();

    public IReadOnlyList<string> Opened => opened;

    public void Open(string address) => opened.Add(address);

    public void OpenFolder(string path) => opened.Add(path);
}
