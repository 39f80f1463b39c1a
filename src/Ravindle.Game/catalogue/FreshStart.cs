using Ravindle.Engine.Storage;

namespace Ravindle.Game.Catalogue;

/// <summary>
/// The records a game begins from, stored by new game, by the ending and by leaving the finished last stage: the
/// catalogue's first stage as the stage being played and as the scene continue opens, and a tally from 0. Both
/// records name the same stage, so the title, the start event, the stored points and the next stage agree.
/// </summary>
public static class FreshStart
{
    /// <summary>The scene of stage number 0.</summary>
    public static string FirstScene => StageCatalogue.Worlds[0].Stages[0].Scene;

    public static void Store(PreferenceStore prefs)
    {
        prefs.SetInt(RecordKeys.Score, 0);
        prefs.SetString(RecordKeys.Level, FirstScene);
        prefs.SetInt(RecordKeys.PlayLevel, 0);
    }
}
