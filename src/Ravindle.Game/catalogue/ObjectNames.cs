namespace Ravindle.Game.Catalogue;

/// <summary>
/// Objects the scenes must name so, because components across the game look them up by name (through
/// <see cref="NamedObjects"/>). The names are the phone game's and scene files use them; see README.md.
/// </summary>
public static class ObjectNames
{
    /// <summary>The player's ball.</summary>
    public const string RedBall = "red ball";

    /// <summary>The stage's headline label: the stage title, then how the run ended.</summary>
    public const string Result = "result";

    /// <summary>The stage's name, under its title.</summary>
    public const string StageName = "stage name";

    /// <summary>The points three stars need, beside their stars.</summary>
    public const string Target = "target";

    /// <summary>The music's source, which also plays the menu's clicks.</summary>
    public const string Music = "bg";

    /// <summary>The rewarded videos of a stage.</summary>
    public const string AdManager = "AdManager";

    /// <summary>The second ad network's banner and interstitial.</summary>
    public const string SecondaryAds = "SecondaryAdsManager";

    /// <summary>The stage's countdown label.</summary>
    public const string Timer = "timer";

    /// <summary>The on-screen joystick, switched off while the ball is dead or falling.</summary>
    public const string Joystick = "joyContainer";

    /// <summary>The rescued balls' count on the HUD.</summary>
    public const string BallsSaved = "balls saved";

    /// <summary>The ending's total label.</summary>
    public const string EndTotal = "score";
}
