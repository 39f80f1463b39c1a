using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.Storage;
using Ravindle.Game.Catalogue;

namespace Ravindle.Game.Flow;

/// <summary>The launch scene's only job: count this launch and hand over to the main menu.</summary>
[SceneName("Scene0Script")]
public sealed class Launch : Component
{
    public const string MainMenu = "Main menu";

    protected override void OnStart()
    {
        // The change waits for the end of the frame, so the count is always written first.
        World.LoadScene(MainMenu);
        World.Prefs.SetInt(RecordKeys.Launches, RecordMath.Add(World.Prefs.GetInt(RecordKeys.Launches, 0), 1));
    }
}
