using Ravindle.Game.Ball;
using Ravindle.Game.Flow;
using Ravindle.Game.Menus;

namespace Ravindle.Game.Tests.Flow;

/// <summary>
/// Where a game begins: new game, and continue after the ending, both play the catalogue's first stage as stage
/// number 0, so its title, start event, stored points and next stage agree; and a next scene that cannot be
/// opened takes the player to the main menu instead of leaving them on the result panel.
/// </summary>
public class FreshStartTests
{
    /// <summary>The stage's finish with 10 s left and 2 coins, 20 points, as the ball hands it to the tally.</summary>
    private static void Finish(GameTestContext game)
    {
        var ball = game.Get<PlayerBall>("red ball");
        for (var i = 0; i < 2; i++) game.State.Stage.TakeCoin();
        game.State.Stage.StartCountdown(10);
        game.State.Stage.Finish();
        ball.ResultPanel!.SetActive(true);
    }

    private static MainMenu MainMenu(GameTestContext game)
    {
        Assert.True(game.Runner.RunUntil(w => w.ActiveSceneName == Launch.MainMenu, 60 * 5));
        game.Run(1);
        return game.Get<MainMenu>("menu");
    }

    /// <summary>Plays the first stage from the menu's button to the tally's hand-over to the second.</summary>
    private static void PlayFirstStage(GameTestContext game, Action<MainMenu> button)
    {
        button(MainMenu(game));
        game.Run(2);
        Assert.Equal(("level0-1", "level1"), (game.World.ActiveSceneName, game.Runner.LabelText("result")));
        Assert.Equal("levels_28_demarrer_1", game.Analytics.Events.Last());
        Finish(game);
        Assert.True(game.Runner.RunUntil(w => w.ActiveSceneName == "level0-2", 60 * 5));
        game.Run(1);
        var prefs = game.World.Prefs;
        Assert.Equal((20, 1), (prefs.GetInt("score_level_0", 0), prefs.GetInt("PlayLevel", -1)));
        Assert.Equal("level 2", game.Runner.LabelText("result"));
    }

    [Fact]
    public void A_new_game_on_a_fresh_device_plays_and_stores_stage_1_and_goes_on_to_stage_2()
    {
        var game = new GameTestContext();
        game.Load("launch");
        PlayFirstStage(game, menu => menu.NewGame());
        Assert.Equal(1, game.World.Prefs.GetInt("currentlevel", -1));
        // Stage 9, which new game used to open, was never played and holds nothing.
        Assert.False(game.World.Prefs.HasKey("score_level_8"));
    }

    [Fact]
    public void Finishing_the_last_stage_then_continue_plays_stage_1_again()
    {
        var game = new GameTestContext();
        game.World.Prefs.SetInt("PlayLevel", 27);
        game.World.Prefs.SetInt("currentlevel", 27);
        game.Load("level3-4");
        game.Run(1);
        Finish(game);
        Assert.True(game.Runner.RunUntil(w => w.ActiveSceneName == "end", 60 * 10));
        game.Run(1);
        game.Get<EndingScreen>("end").ToMainMenu();

        PlayFirstStage(game, menu => menu.ContinueGame());
        // The stages already unlocked stay so.
        Assert.Equal(28, game.World.Prefs.GetInt("currentlevel", -1));
        Assert.False(game.World.Prefs.HasKey("score_level_28"));
        Assert.DoesNotContain(game.Log.Lines, line => line.Contains("was not loaded", StringComparison.Ordinal));
    }

    [Fact]
    public void A_next_scene_that_cannot_be_opened_takes_the_player_to_the_main_menu_with_a_notice()
    {
        var game = new GameTestContext();
        // No stage follows stage number 40, so the tally asks for the scene "0".
        game.World.Prefs.SetInt("PlayLevel", 40);
        game.Load("ball-field");
        game.Run(1);
        Finish(game);

        MainMenu(game);

        Assert.Equal("Sorry, \"0\" could not be opened; back to the main menu.", game.Runner.LabelText(PlayerNotice.LabelName));
        Assert.Contains(game.Log.Lines, line => line.StartsWith("Scene '0' could not be opened", StringComparison.Ordinal));
        // The notice goes after a few seconds, and stays with no scene of its own.
        game.Run(60 * 7);
        Assert.False(game.Object(PlayerNotice.LabelName).ActiveInHierarchy);
    }
}
