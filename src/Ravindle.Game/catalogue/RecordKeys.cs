namespace Ravindle.Game.Catalogue;

/// <summary>
/// Keys of the stored records. Their values are what the data folder holds, so they never change; see README.md.
/// </summary>
public static class RecordKeys
{
    public const string AlreadyReported = "KEY_ALREADY_REPORTED";
    public const string Launches = "NUMBER_LAUNCH";
    public const string SoundOn = "SOUND_ON";
    /// <summary>The stage number being played.</summary>
    public const string PlayLevel = "PlayLevel";
    /// <summary>The highest unlocked stage number.</summary>
    public const string CurrentLevel = "currentlevel";
    /// <summary>Prefix of a stage's best score; the stage number follows it.</summary>
    public const string StageBestPrefix = "score_level_";
    public const string CoinsCollected = "KEY_COIN_COLLECT";
    public const string BallsSaved = "KEY_HERO_SAVER";
    /// <summary>Prefix of a stage's perfect-finish flag; the stage number follows it.</summary>
    public const string StagePerfectPrefix = "KEY_STAGE_PERFECT_";

    // Written by the flow and the menus.
    /// <summary>The scene continue opens.</summary>
    public const string Level = "level";
    public const string Score = "score";
    public const string BestScore = "best score";
    public const string Rated = "rated";
    /// <summary>The first-time hints the player has seen, by id, space-separated.</summary>
    public const string HintsSeen = "hints_seen";
}
