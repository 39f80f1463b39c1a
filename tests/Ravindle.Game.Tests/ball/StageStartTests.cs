/*
 * Checks what a stage does as it starts, from stored settings to title, countdown, sound and
 * camera, and what it leaves behind when the player goes back to the menu. Most tests use Stage,
 * which stores the settings, loads the scene and runs one frame, and then read the preferences,
 * the stage state or the scene's objects. The Escape test builds its own game, since it needs an
 * extra fixture and compares the records.
 */
using Ravindle.Engine.Audio;
using Ravindle.Engine.Input;
using Ravindle.Engine.Rendering;
using Ravindle.Engine.UI;
using Ravindle.Game.Ball;
using Ravindle.Game.Flow;

namespace Ravindle.Game.Tests.Ball;

public class StageStartTests
{
    private static GameTestContext Stage(int playLevel, string sound = "true", string scene = "level1-1")
    {
        var game = new GameTestContext();
        // The preferences are written before the load, so that the starting scene finds them.
        game.World.Prefs.SetInt("PlayLevel", playLevel);
        game.World.Prefs.SetString("SOUND_ON", sound);
        game.Load(scene);
        game.Run(1);
        return game;
    }

    /// <summary>A stage scene plays as itself whatever stage number was stored (another stage's, as when it is opened by
    /// name, or one past the catalogue); a scene outside the catalogue keeps the stored number.</summary>
    [Theory]
    [InlineData(8, "level1-1", 8, "levels_28_demarrer_9", "level 9")]
    [InlineData(0, "level1-1", 8, "levels_28_demarrer_9", "level 9")]
    [InlineData(40, "level1-1", 8, "levels_28_demarrer_9", "level 9")]
    [InlineData(2, "level0-3", 2, "levels_28_demarrer_3", "level 3")]
    [InlineData(0, "level0-3", 2, "levels_28_demarrer_3", "level 3")]
    [InlineData(40, "ball-field", 40, "levels_28_demarrer_41", "")]
    public void The_stage_start_reports_the_stage_stores_the_scene_and_shows_the_catalogue_title(int playLevel, string scene, int played,
        string analyticsEvent, string title)
    {
        var game = Stage(playLevel, scene: scene);
        // The event's last number is one more than the stage played: "level1-1" is stage 8 and
        // reports 9, while "ball-field", outside the catalogue, keeps the stored 40 and reports 41
        // with an empty title.
        Assert.Equal(new[] { analyticsEvent }, game.Analytics.Events);
        Assert.Equal(scene, game.World.Prefs.GetString("level", ""));
        Assert.Equal(played, game.World.Prefs.GetInt("PlayLevel", -1));
        Assert.Equal(title, game.Runner.LabelText("result"));
    }

    [Fact]
    public void The_stage_run_starts_from_the_countdowns_seconds_and_its_first_tick_counts_for_the_score_too()
    {
        var game = Stage(8);
        game.Run(1);
        Assert.Single(game.World.AllObjects, o => o.Get<Countdown>() != null);
        // Stage has run one frame and this test one more. By then the time left and the scored
        // time both read 39, so neither lags behind the other.
        Assert.Equal((39, 39, true), (game.State.Stage.SecondsLeft, game.State.Stage.ScoredSeconds, game.State.Stage.IsPlaying));
    }

    [Theory]
    [InlineData("true", true)]
    [InlineData("false", false)]
    public void The_balls_sound_source_follows_the_sound_setting_and_died_starts_false(string sound, bool enabled)
    {
        var game = Stage(8, sound);
        Assert.Equal(enabled, game.Get<SoundSource>("red ball").Enabled);
        // A death in the stage before is forgotten when the next one starts.
        game.State.Stage.BallLost();
        // Loading into the same game is the point: its state outlives the scene, so BallDied is
        // false only if the stage start clears it.
        game.Load("level1-1");
        game.Run(1);
        Assert.False(game.State.Stage.BallDied);
        Assert.Equal(350f, game.Get<PlayerBall>("red ball").Steering.SpinSpeed);
        Assert.True(game.State.Stage.IsPlaying);
    }

    [Fact]
    public void The_camera_keeps_the_16_by_10_view_on_the_ball()
    {
        var game = Stage(8);
        // Moving the ball for half a second shows that the camera follows it, not just that both
        // start in the same place.
        game.World.Input.VirtualStick.Hold(new System.Numerics.Vector2(0f, 1f));
        game.Run(30);
        var ball = game.Object("red ball").Position;
        var camera = game.Object("Main Camera");
        // Exact equality: the camera is on the ball in the same frame, with no smoothing or lag,
        // and stays at z = -100.
        Assert.Equal((ball.X, ball.Y, -100f), (camera.Position.X, camera.Position.Y, camera.Position.Z));
        Assert.Equal(1.6f, camera.Get<Camera>()!.Aspect);
    }

    /// <summary>
    /// The records are reset only where both conditions meet, so the last stage also appears
    /// unfinished and another stage also appears finished.
    /// </summary>
    public static TheoryData<string, bool, bool> EscapeCases => new()
    {
        // scene, finished (result panel shown), records reset
        { "level1-1", false, false },
        { "level1-1", true, false },
        { "level3-4", false, false },
        { "level3-4", true, true },
    };

    /// <summary>After the finish Escape leaves at once; a running stage pauses first and leaves by the panel's
    /// "Main menu", with the same records either way.</summary>
    [Theory]
    [MemberData(nameof(EscapeCases))]
    public void Leaving_goes_to_the_menu_and_only_the_finished_last_stage_resets_the_records(string scene, bool finished, bool reset)
    {
        var game = new GameTestContext(extraFixtures: "last-stage");
        game.Load(scene);
        game.Run(1);
        if (finished)
        {
            // The finished state is set up directly, without playing the stage to its end.
            game.Object("result panel").SetActive(true);
            game.State.Stage.Finish();
        }
        // Read before the key goes down, so that the difference at the end covers only the way
        // out.
        var wallTime = game.World.Blocking.WallTime;

        game.World.Input.SetKey(Key.Escape, true);
        game.Run(1);
        if (!finished)
        {
            // On a running stage Escape only pauses, so the scene must still be the same. The key
            // is let go before the click, which leaves the panel's button as the only cause of the
            // change.
            Assert.Equal(scene, game.World.ActiveSceneName);
            game.World.Input.SetKey(Key.Escape, false);
            game.Run(1);
            game.Click("main menu");
        }

        Assert.Equal("Main menu", game.World.ActiveSceneName);
        Assert.Equal(reset ? "level0-1" : scene, game.World.Prefs.GetString("level", ""));
        Assert.Equal(reset, game.Runner.Records.ContainsKey("score"));
        // The default of -1 tells a stored 0 from a missing value.
        if (reset) Assert.Equal((0, 0), (game.World.Prefs.GetInt("score", -1), game.World.Prefs.GetInt("PlayLevel", -1)));
        Assert.Contains(game.Audio.Played, p => p.Source == "red ball" && p.Clip == "click");
        // Leaving holds the game for the button's pause and at least one more frame of 1/60
        // second; 1e-9 absorbs rounding.
        Assert.True(game.World.Blocking.WallTime - wallTime >= ButtonStep.Pause + 1.0 / 60 - 1e-9);
    }
}
