using Ravindle.Engine.Storage;

namespace Ravindle.Game.Catalogue;

/// <summary>
/// Keys of the stored records and the small operations that read them: stage lookups, stars, totals,
/// the sound setting and the stage-start analytics event.
/// </summary>
public sealed partial class Constantes
{
    public static bool isConnectedToGameServices;
    public static readonly bool FROM_HOME = true;

    /// <summary>Prefix of the stage-start analytics event; the stage's 1-based number follows it.</summary>
    public const string ANALYTICS_STAGE_START = "levels_28_demarrer_";

    private static PreferenceStore Prefs => GameContext.Current.World.Prefs;

    internal static void ResetStatics()
    {
        isConnectedToGameServices = false;
        readServiceIds();
    }

    /// <summary>The stage with this stage number, or an empty record (never null).</summary>
    public static LevelObject getLevelActuelByNumber(int number)
    {
        var count = 0;
        foreach (var stage in HandleStages.InOrder())
        {
            if (count == number) return stage;
            count++;
        }
        return new LevelObject("", 0, 0, 0, 0, "");
    }

    /// <summary>Scene of the stage after this one; "0" after the last.</summary>
    public static string getNextLevel(int currentLevel)
    {
        var count = 0;
        foreach (var stage in HandleStages.InOrder())
        {
            if (count == currentLevel + 1) return stage.nameScene;
            count++;
        }
        return "0";
    }

    public static string getLastLevelName() => HandleStages.LastStage.nameLevel;

    public static int getStarsLevel(int levelActuel)
    {
        var best = Prefs.GetInt(RecordKeys.StageBestPrefix + levelActuel, 0);
        var stage = getLevelActuelByNumber(levelActuel);
        GameContext.Current.World.Log.Line("levelActuel = " + levelActuel + "level =" + stage.nameLevel + "___ pts = " + best);
        if (best >= stage.treeStars) return 3;
        if (best >= stage.twoStars) return 2;
        if (best >= stage.oneStars) return 1;
        return 0;
    }

    /// <summary>The player's total: the best scores of all stages added up.</summary>
    public static int getScoreUser()
    {
        var total = 0;
        var number = 0;
        foreach (var _ in HandleStages.InOrder()) total += Prefs.GetInt(RecordKeys.StageBestPrefix + number++, 0);
        return total;
    }

    public static int getTotalStars() => HandleStages.InOrder().Sum(stage => Prefs.GetInt(stage.nameLevel + "_stars", 0));

    public static int getTotalPts() => HandleStages.InOrder().Sum(stage => Prefs.GetInt(stage.nameLevel + "_pts", 0));

    public static bool getSoundOn() => Prefs.GetString(RecordKeys.SoundOn, "true") == "true";

    public static void setSound() => Prefs.SetString(RecordKeys.SoundOn, Prefs.GetString(RecordKeys.SoundOn, "true") == "true" ? "false" : "true");

    /// <summary>Sends the stage-start event; a failing analytics service never interrupts play.</summary>
    public static void sendAnalyticsLog(int levelInt)
    {
        try
        {
            GameContext.Current.Services.Analytics.LogEvent(ANALYTICS_STAGE_START + (levelInt + 1));
        }
        catch (Exception error)
        {
            GameContext.Current.World.Log.Line("error" + error.Message);
        }
    }
}
