namespace Ravindle.Services.Web;

/// <summary>What the game asked to open outside itself: a web page (its address) or a folder (its path).</summary>
public enum OpenKind
{
    Page,
    Folder,
}
