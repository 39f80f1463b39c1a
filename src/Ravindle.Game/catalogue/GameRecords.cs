using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Storage;

namespace Ravindle.Game.Catalogue;

/// <summary>The small operations over the stored records: a stage's stars, the player's total, the sound setting.</summary>
public sealed class GameRecords(PreferenceStore prefs, DebugLog log)
{
    /// <summary>A stage's best points, 0 before it is finished.</summary>
    public int BestScore(int stageNumber) => prefs.GetInt(RecordKeys.StageBestPrefix + stageNumber, 0);

    public int StarsEarned(int stageNumber)
    {
        var best = BestScore(stageNumber);
        var stage = StageCatalogue.StageAt(stageNumber);
        log.Line("levelActuel = " + stageNumber + "level =" + stage.Title + "___ pts = " + best);
        return stage.Stars.Earned(best);
    }

    /// <summary>The player's total: the best scores of all stages added up.</summary>
    public int TotalScore() =>
        RecordMath.Sum(StageCatalogue.InOrder().Select((_, number) => BestScore(number)));

    public bool SoundOn => prefs.GetString(RecordKeys.SoundOn, "true") == "true";

    public void ToggleSound() => prefs.SetString(RecordKeys.SoundOn, SoundOn ? "false" : "true");
}
