namespace Ravindle.Desktop.Hosting;

/// <summary>The host a run opened, else the exit code, the terminal having been told why.</summary>
/// <param name="WindowMessage">What a window must show before it closes, for a player who started the game from the
/// desktop and has no terminal; null when the terminal line is enough.</param>
public sealed record HostOpening(GameHost? Host, int Code, string? WindowMessage = null);
