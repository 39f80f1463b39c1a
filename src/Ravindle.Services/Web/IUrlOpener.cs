namespace Ravindle.Services.Web;

/// <summary>Opens a web address outside the game: the store page, the privacy pages.</summary>
public interface IUrlOpener
{
    /// <returns>Whether the address was handed to a browser; false when it was refused or no browser could be started.</returns>
    bool Open(string address);
}
