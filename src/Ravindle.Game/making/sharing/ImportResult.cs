namespace Ravindle.Game.Making.Sharing;

/// <summary>What an import came to: the stage kept in stages/ (its file), or the one line that refused it.</summary>
public sealed record ImportResult(bool Accepted, string Line, string? Path = null, MadeStage? Stage = null);
