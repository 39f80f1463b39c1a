namespace Ravindle.Services.Web;

/// <summary>Opens a web address outside the game (the store page, the privacy pages), or a folder of the player's.</summary>
public interface IUrlOpener
{
    /// <returns>Whether the address was handed to a browser; false when it was refused or no browser could be started.</returns>
    bool Open(string address);

    void OpenFolder(string path);
}
