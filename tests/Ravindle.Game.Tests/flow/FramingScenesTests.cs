/*
 * Checks the scenes around play: the launch, the main menu's banner, the ending and the scenes
 * that only lead on to the menu. Each test writes the stored records it needs before loading a
 * scene, because the scene acts on them in its first frames, then runs a few frames and reads the
 * active scene, the records and the labels.
 */
using Ravindle.Engine.Input;
using Ravindle.Game.Ball;
using Ravindle.Game.Flow;
using Ravindle.Services.SecondaryAds;

namespace Ravindle.Game.Tests.Flow;

public class FramingScenesTests
{
    /// <summary>
    /// A null row stores nothing, so a missing count is taken as 0 and becomes 1. Reading back with
    /// -1 as the default keeps a count that was never written from passing.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(2, 3)]
    // A count at its largest stays there rather than wrapping to a negative number.
    [InlineData(int.MaxValue, int.MaxValue)]
    public void Each_launch_adds_one_to_the_count_and_opens_the_main_menu(int? stored, int after)
    {
        var game = new GameTestContext();
        if (stored is { } count) game.World.Prefs.SetInt("NUMBER_LAUNCH", count);
        game.Load("launch");
        game.Run(1);
        Assert.Equal(("Main menu", after), (game.World.ActiveSceneName, game.World.Prefs.GetInt("NUMBER_LAUNCH", -1)));
        // The two ad objects came with the launch scene and stay.
        Assert.True(game.Object("AdManager").SurvivesSceneChanges);
        // By now the main menu is the active scene, so finding the second ad object also shows
        // that it outlived the launch scene.
        game.Run(1);
        Assert.True(game.Object("SecondaryAdsManager").SurvivesSceneChanges);
    }

    [Fact]
    public void The_main_menu_asks_for_the_bottom_banner_which_shows_once_the_network_is_ready()
    {
        var game = new GameTestContext();
        game.Load("launch");
        game.Run(LocalSecondaryAdNetwork.DefaultReadyFrames);
        Assert.Null(game.World.Find(LocalSecondaryAdNetwork.BannerName));
        // The loop tests every half second: the first test after the network is ready shows it.
        game.Run(30);
        Assert.NotNull(game.World.Find(LocalSecondaryAdNetwork.BannerName));
    }

    /// <summary>
    /// The total adds the stages' own records, 70 + 1234 = 1304, and leaves out the 88 under
    /// "score". The defaults of -1 and "" make sure the reset values were really written, not just
    /// missing.
    /// </summary>
    [Theory]
    [InlineData(false, "true")]
    [InlineData(true, "true")]
    [InlineData(true, "false")]
    public void The_ending_shows_the_total_resets_continue_and_goes_back_by_button_or_back_key(bool backKey, string sound)
    {
        var game = new GameTestContext();
        var prefs = game.World.Prefs;
        prefs.SetString("SOUND_ON", sound);
        prefs.SetInt("score_level_0", 70);
        prefs.SetInt("score_level_27", 1234);
        prefs.SetInt("score", 88);
        prefs.SetString("level", "level3-4");
        prefs.SetInt("PlayLevel", 28);
        game.Load("end");
        game.Run(1);
        Assert.Equal("Current score : 1304", game.Runner.LabelText("score"));
        Assert.Equal((0, "level0-1", 0), (prefs.GetInt("score", -1), prefs.GetString("level", ""), prefs.GetInt("PlayLevel", -1)));

        var before = game.World.Blocking.WallTime;
        if (backKey) game.World.Input.SetKey(Key.Escape, true);
        else game.Get<EndingScreen>("end").ToMainMenu();
        game.Run(1);
        // Either way the main thread holds still for the button's pause.
        Assert.InRange(game.World.Blocking.WallTime - before, 0.2, 0.25);
        Assert.Equal("Main menu", game.World.ActiveSceneName);
        // With the sound on there is exactly one click, from the ending's own object; with it off
        // there is none.
        Assert.Equal(sound == "true" ? ["end"] : [], game.Audio.Played.Where(p => p.Clip == "click").Select(p => p.Source));
    }

    [Fact]
    public void A_new_best_on_the_last_stage_is_already_in_the_total_the_ending_shows()
    {
        var game = new GameTestContext();
        game.World.Prefs.SetInt("PlayLevel", 27);
        game.World.Prefs.SetInt("score_level_0", 100);
        game.Load("ball-field");
        game.Run(1);
        // 2 coins with 10 s left are worth 20 points, and with the 100 stored for stage number 0
        // the ending must show 120.
        for (var i = 0; i < 2; i++) game.State.Stage.TakeCoin();
        game.State.Stage.StartCountdown(10);
        game.State.Stage.Finish();
        // Showing the panel sets off the tally, which stores the points and then opens the ending,
        // so no scene is loaded by hand here.
        game.Object("result panel").SetActive(true);
        Assert.True(game.Runner.RunUntil(world => world.ActiveSceneName == "end", 400));
        game.Run(1);
        Assert.Equal("Current score : 120", game.Runner.LabelText("score"));
    }

    /// <summary>
    /// One frame is enough for the hop, so the player does not stay on these scenes.
    /// </summary>
    [Theory]
    [InlineData("menu1")]
    [InlineData("HomeSene")]
    [InlineData("MainScene")]
    public void The_scenes_that_are_only_named_hop_on_to_the_main_menu(string scene)
    {
        var game = new GameTestContext();
        game.Load(scene);
        game.Run(1);
        Assert.Equal("Main menu", game.World.ActiveSceneName);
    }
}
