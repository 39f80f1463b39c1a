namespace Ravindle.Services.Web;

/// <summary>Opens a web address outside the game: the store page, the privacy pages.</summary>
public interface IUrlOpener
{
    void Open(string address);
}
