namespace Ravindle.Services.Web;

/// <summary>The desktops the game opens addresses on, each with its own opener program.</summary>
internal enum DesktopPlatform
{
    Linux,
    MacOS,
    Windows,
}
