namespace Ravindle.Services.Web;

/// <summary>Opens a web address outside the game (the store page, the privacy pages), or one of the game's own
/// folders in the system's file manager (the data folder, from the settings screen).</summary>
public interface IUrlOpener
{
    void Open(string address);

    void OpenFolder(string path);
}
