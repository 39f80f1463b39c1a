using System.Numerics;
using Ravindle.Engine.Headless;
using Ravindle.Engine.Input;
using Ravindle.Game.Ball;
using Ravindle.Services.GameServices;
using Ravindle.Services.Review;
using Ravindle.Services.SecondaryAds;

namespace Ravindle.Game.Tests.Flow;

/// <summary>The game played by keys alone, through input tracks, as a player without a mouse would.</summary>
public class KeyboardPlayTests
{
    /// <summary>Plays a track's steps, from its scene or (without <paramref name="start"/>) from where the game is, and
    /// notes the scene, or "quit", and the open overlays after each step.</summary>
    private static List<string> Walk(GameTestContext game, string json, bool start, params string[] overlays)
    {
        var track = InputTrack.Parse(json, "keys");
        var playback = new TrackPlayback(game.World, track);
        if (start) playback.Start();
        var seen = new List<string>();
        foreach (var step in track.Steps)
        {
            for (var frame = 0; frame < step.Frames; frame++)
            {
                playback.Feed();
                game.World.RunFrame();
            }
            var open = overlays.Where(name => game.World.Find(name) != null);
            seen.Add(string.Join(" + ", open.Prepend(game.World.QuitRequested ? "quit" : game.World.ActiveSceneName)));
        }
        return seen;
    }

    [Fact]
    public void From_the_main_menu_to_a_stage_and_back_by_keys_alone()
    {
        var game = new GameTestContext();
        var seen = Walk(game, """
            { "scene": "Main menu", "records": { "currentlevel": 1, "level": "level0-2" }, "steps": [
              { "frames": 30 },
              { "frames": 1, "key": "Down" }, { "frames": 1 },
              { "frames": 1, "key": "Down" }, { "frames": 1 },
              { "frames": 1, "key": "Enter" }, { "frames": 60 },
              { "frames": 1, "key": "Right" }, { "frames": 1 },
              { "frames": 1, "key": "Left" }, { "frames": 1 },
              { "frames": 1, "key": "Space" }, { "frames": 60 },
              { "frames": 60, "key": "Right", "stick": [1, 0] },
              { "frames": 1, "key": "Escape" }, { "frames": 30 },
              { "frames": 1, "key": "Down" }, { "frames": 1 },
              { "frames": 1, "key": "Down" }, { "frames": 1 },
              { "frames": 1, "key": "Down" }, { "frames": 1 },
              { "frames": 1, "key": "Down" }, { "frames": 1 },
              { "frames": 1, "key": "Down" }, { "frames": 1 },
              { "frames": 1, "key": "Enter" }, { "frames": 60 }
            ] }
            """, start: true);
        // Down shows the ring on Continue, the next Down goes to Stages; on the stage select the focus starts on the
        // stage to play next (1), Right goes on to 2 and Left back to 1. In the stage Escape pauses; the first Down shows
        // the ring on Resume and four more walk down the panel to Main menu.
        Assert.Equal("levels", seen[6]);
        Assert.Equal("level0-2", seen[12]);
        Assert.Equal(1, game.World.Prefs.GetInt("PlayLevel", -1));
        Assert.Equal("Main menu", seen[^1]);
        Assert.False(game.World.QuitRequested);
    }

    [Theory]
    [InlineData("Main menu", "continue")]
    [InlineData("levels", "0")]
    [InlineData("privacy data", "games policy")]
    [InlineData("end", "to menu")]
    [InlineData("bonus board", "button spot 01")]
    public void On_every_screen_the_first_key_shows_the_focus_on_a_button(string scene, string focused)
    {
        var game = new GameTestContext();
        game.Load(scene);
        game.Run(30);
        PressKey(game, Key.Down);
        Assert.True(game.World.Ui.Focus.RingVisible);
        Assert.Equal(focused, game.World.Ui.Focus.Focused?.Owner.Name);
    }

    [Fact]
    public void In_a_running_stage_the_arrows_steer_the_ball_and_a_stray_space_presses_nothing()
    {
        var game = new GameTestContext();
        game.World.Prefs.SetInt("PlayLevel", 0);
        game.Load("level0-1");
        game.Run(60);
        var start = game.Object("red ball").Position;
        // The desktop holds the stick with the arrow held, as it does.
        game.World.Input.SetKey(Key.Right, true);
        game.World.Input.VirtualStick.Hold(Vector2.UnitX);
        game.Run(60);
        game.World.Input.SetKey(Key.Right, false);
        game.World.Input.VirtualStick.Release();
        game.World.Input.SetKey(Key.Space, true);
        game.Run(2);

        Assert.True(game.Object("red ball").Position.X > start.X + 0.5f, $"the ball stayed at {game.Object("red ball").Position}");
        Assert.False(game.World.Ui.Focus.RingVisible);
        Assert.Equal("level0-1", game.World.ActiveSceneName);
    }

    [Fact]
    public void Once_a_stage_is_finished_the_keys_move_over_the_result_panel()
    {
        var game = new GameTestContext();
        // The stage's replay up to the finish, then hands off.
        var playback = new TrackPlayback(game.World, InputTrack.Load(game.World.Resources.FindFile("replays", "level0-1")!));
        playback.Start();
        game.Run(1);
        var ball = game.Get<PlayerBall>("red ball");
        while (game.State.Stage.IsPlaying && playback.Feed()) game.World.RunFrame();
        playback.Release();
        game.Run(120);
        PressKey(game, Key.Down);

        Assert.False(game.State.Stage.IsPlaying);
        Assert.True(ball.ResultPanel!.ActiveInHierarchy);
        Assert.True(game.World.Ui.Focus.RingVisible);
        Assert.NotNull(game.World.Ui.Focus.Focused);
    }

    private static void PressKey(GameTestContext game, Key key)
    {
        game.World.Input.SetKey(key, true);
        game.World.Input.SetKey(key, false);
        game.Run(1);
    }

    /// <summary>Down shows the ring in the overlay, Escape closes it, a second Escape is the menu's back key.</summary>
    private const string OverlayThenMenuBack = """
        { "scene": "unused", "steps": [
          { "frames": 1, "key": "Down" }, { "frames": 1 },
          { "frames": 1, "key": "Escape" }, { "frames": 5 },
          { "frames": 1, "key": "Escape" }, { "frames": 1 }
        ] }
        """;

    /// <summary>The same, then Enter: on the main menu the last back asks "Quit Ravindle?", and Enter answers it.</summary>
    private const string OverlayThenMenuQuit = """
        { "scene": "unused", "steps": [
          { "frames": 1, "key": "Down" }, { "frames": 1 },
          { "frames": 1, "key": "Escape" }, { "frames": 5 },
          { "frames": 1, "key": "Escape" }, { "frames": 1 },
          { "frames": 1, "key": "Enter" }, { "frames": 1 }
        ] }
        """;

    [Theory]
    [InlineData("leaderboard", "leaderboard screen")]
    [InlineData("achievements", "achievements screen")]
    [InlineData("rating", InGameReview.DialogName)]
    public void The_back_key_closes_an_overlay_over_the_main_menu_and_only_then_asks_to_quit(string opened, string overlay)
    {
        var game = new GameTestContext(gameServices: world => new LocalGameServices(world, profilePath: null));
        game.Load("Main menu");
        game.Run(90);
        var menu = game.Get<Ravindle.Game.Menus.MainMenu>("menu");
        if (opened == "leaderboard") menu.ShowLeaderboard();
        else if (opened == "achievements") menu.ShowAchievements();
        else menu.AskForRating();
        // Past the rating dialog's first half second, in which it takes no press.
        game.Run(35);

        var seen = Walk(game, OverlayThenMenuQuit, start: false, overlay);
        Assert.Equal(["Main menu + " + overlay, "Main menu + " + overlay, "Main menu", "Main menu", "Main menu", "Main menu", "quit", "quit"], seen);
    }

    [Fact]
    public void The_back_key_closes_the_interstitial_before_the_ending_goes_back_to_the_menu()
    {
        var game = new GameTestContext(settings: new Dictionary<string, object> { [LocalSecondaryAdNetwork.ReadyFramesSetting] = 0 });
        game.Load("launch");
        game.Run(2);
        game.World.LoadScene("end");
        game.Run(5);

        var seen = Walk(game, OverlayThenMenuBack, start: false, LocalSecondaryAdNetwork.InterstitialName);
        var shown = "end + " + LocalSecondaryAdNetwork.InterstitialName;
        Assert.Equal([shown, shown, "end", "end", "Main menu", "Main menu"], seen);
    }
}
