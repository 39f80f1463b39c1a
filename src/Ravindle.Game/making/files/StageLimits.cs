namespace Ravindle.Game.Making.Files;

/// <summary>The most a made stage's file may hold, and the least: what a player's file is held to before any of it is used.</summary>
public static class StageLimits
{
    /// <summary>The file's size: a full floor of pieces and a proof of the longest countdown played by mouse fit well inside.</summary>
    public const int MaxFileBytes = 8 * 1024 * 1024;

    /// <summary>Objects in the file, marks included: far more than a floor of five screens can show.</summary>
    public const int MaxObjects = 4000;

    /// <summary>Letters of a stage's name and of its maker's.</summary>
    public const int MaxNameLength = 40;

    public const int MinCountdown = 5;
    public const int MaxCountdown = 999;

    /// <summary>The most points a star may ask for.</summary>
    public const int MaxStarPoints = 100_000;

    /// <summary>The thinnest a sized piece may be, in floor units.</summary>
    public const float MinSize = 0.25f;

    /// <summary>A piece turns by at most a whole turn either way.</summary>
    public const float MaxRotation = 360;
}
