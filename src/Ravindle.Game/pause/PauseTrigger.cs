using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Game.Ball;
using Ravindle.Game.Catalogue;
using Ravindle.Game.Options;
using Ravindle.Game.Runs;

namespace Ravindle.Game.Pause;

/// <summary>
/// Opens the pause panel over a running stage: on a pause key, from the HUD's Menu button, or when the window loses
/// focus (unless the player turned that off). Running means the ball still plays and nothing else holds the game
/// still, so at the finish, at time over and under a video the back key keeps its meaning.
/// </summary>
public sealed class PauseTrigger : Component
{
    [SceneName("panel")]
    public Template? Panel;

    internal bool StageRunning => !World.Paused && World.Game().Stage.IsPlaying && World.Named(ObjectNames.RedBall) != null;

    protected override void OnFrame()
    {
        var input = World.Input;
        if (PauseKeys.Pressed(input) || (input.FocusLost && PlayerSettings.PauseOnFocusLoss.Read(World.Settings))) Open();
    }

    /// <summary>Puts the panel up and holds the game still from the next frame on; nothing while the stage is not running.</summary>
    public void Open()
    {
        if (Panel == null || !StageRunning) return;
        World.Instantiate(Panel);
        World.Paused = true;
        RunTape.HearPause(World);
    }
}
