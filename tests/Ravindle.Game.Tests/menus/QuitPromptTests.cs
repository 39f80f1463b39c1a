/*
 * Takes the main menu's quit question through its answers, by key and by pointer. The tests start
 * from AtMenu, send input, and then read two results: whether the question is showing and whether
 * the world has been asked to quit.
 */
using Ravindle.Engine.Input;

namespace Ravindle.Game.Tests.Menus;

/// <summary>The back key on the main menu asks "Quit Ravindle?"; the game runs on until the player says so.</summary>
public class QuitPromptTests
{
    private static GameTestContext AtMenu()
    {
        var game = new GameTestContext();
        game.Load("Main menu");
        game.Run(2);
        return game;
    }

    /// <summary>
    /// A missing label gives no matching text and so counts as not asking.
    /// </summary>
    private static bool Asking(GameTestContext game) => game.Runner.LabelText("quit question") == "Quit Ravindle?";

    [Fact]
    public void Escape_asks_and_the_game_runs_on_until_Enter_confirms()
    {
        var game = AtMenu();
        game.Press(Key.Escape);
        // Thirty frames pass with the question up, to show that time alone does not answer it.
        game.Run(30);
        Assert.True(Asking(game));
        Assert.False(game.World.QuitRequested);

        game.Press(Key.Enter);
        Assert.True(game.World.QuitRequested);
    }

    [Fact]
    public void Escape_again_stays_and_a_third_asks_again()
    {
        var game = AtMenu();
        game.Press(Key.Escape);
        game.Press(Key.Escape);
        Assert.False(Asking(game));
        Assert.Equal("Main menu", game.World.ActiveSceneName);

        game.Press(Key.Escape);
        Assert.True(Asking(game));
        Assert.False(game.World.QuitRequested);
    }

    [Theory]
    [InlineData("quit yes", true)]
    [InlineData("quit no", false)]
    public void The_pointer_answers_with_either_button(string button, bool quits)
    {
        var game = AtMenu();
        game.Press(Key.Escape);
        game.Click(button);
        game.Run(2);
        Assert.Equal(quits, game.World.QuitRequested);
        // This only bites for "quit no", where the question must be gone; when the game quits, the
        // left side is false and the check passes.
        Assert.False(!quits && Asking(game));
    }
}
