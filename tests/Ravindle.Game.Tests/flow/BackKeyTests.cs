using Ravindle.Engine.Input;

namespace Ravindle.Game.Tests.Flow;

public class BackKeyTests
{
    /// <summary>Escape held down for half a second takes one step back, as the phone's back key would, and no further.
    /// In a running stage it pauses instead (PauseTests); on the main menu it asks before quitting (QuitPromptTests).</summary>
    [Theory]
    [InlineData("privacy data", "Main menu", false)]
    [InlineData("end", "Main menu", false)]
    [InlineData("levels", "Main menu", false)]
    [InlineData("bonus board", "Main menu", false)]
    [InlineData("Main menu", "Main menu", false)]
    public void A_held_back_key_takes_one_step_back(string scene, string landsIn, bool quits)
    {
        var game = new GameTestContext();
        game.Load(scene);
        game.Run(2);

        game.World.Input.SetKey(Key.Escape, true);
        game.Run(30);

        Assert.Equal(landsIn, game.World.ActiveSceneName);
        Assert.Equal(quits, game.World.QuitRequested);
    }
}
