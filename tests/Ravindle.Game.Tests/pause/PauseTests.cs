/*
 * Plays one shipped stage headless and measures a pause by what it leaves unchanged. RunningStage
 * gives a stage already under way; Press and the clicks act on it, and the results are read back
 * from the world: the panel's component, the Paused flag, the scene name and the clock's frame
 * number. That number is the main measure, because it stands still while paused although game.Run
 * goes on being called. The replay and restart tests compare whole descriptions from StateHash
 * instead.
 */
using Ravindle.Engine.Headless;
using Ravindle.Engine.Input;
using Ravindle.Game.Ball;
using Ravindle.Game.Pause;
using Ravindle.Game.Options;

namespace Ravindle.Game.Tests.Pause;

/// <summary>The pause panel over a running stage: what opens it, that the game stands still under it, and where its
/// buttons lead.</summary>
public class PauseTests
{
    /// <summary>
    /// Names both the scene and its shipped replay file, so the stage chosen here must have a
    /// replay.
    /// </summary>
    private const string Stage = "level1-1";
    /// <summary>
    /// In frames, at 60 to the second.
    /// </summary>
    private const int TenSeconds = 600;

    private static GameTestContext RunningStage(IReadOnlyDictionary<string, object>? settings = null)
    {
        // Two seconds in, so the clock, the timer text and the ball have left their starting
        // values before a test reads them.
        var game = new GameTestContext(settings: settings);
        game.Load(Stage);
        game.Run(120);
        return game;
    }

    private static void Press(GameTestContext game, Key key)
    {
        // The key is down for one frame only. Its release is set after that frame, so the game
        // first sees it on the next one run.
        game.World.Input.SetKey(key, true);
        game.Run(1);
        game.World.Input.SetKey(key, false);
    }

    private static bool PanelShown(GameTestContext game) => game.World.FindComponent<PauseMenu>() != null;

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.P)]
    [InlineData(Key.Pause)]
    [InlineData(Key.PadStart)]
    public void A_pause_key_holds_the_stage_still_and_the_same_key_lets_it_go_on(Key key)
    {
        var game = RunningStage();
        Press(game, key);
        // Read after the press, so the frame that took the key is already counted and the number
        // must not move again.
        var frame = game.World.Clock.Frame;
        var timer = game.Runner.LabelText("timer");
        var ball = game.Object("red ball").Position;

        game.Run(TenSeconds);

        Assert.True(PanelShown(game));
        Assert.True(game.World.Paused);
        Assert.Equal(frame, game.World.Clock.Frame);
        Assert.Equal(timer, game.Runner.LabelText("timer"));
        Assert.Equal(ball, game.Object("red ball").Position);

        // Press runs one frame and Run another, yet the clock may gain just one: one of the two is
        // still spent under the pause.
        Press(game, key);
        game.Run(1);
        Assert.False(PanelShown(game));
        Assert.False(game.World.Paused);
        Assert.Equal(frame + 1, game.World.Clock.Frame);
        Assert.Equal(Stage, game.World.ActiveSceneName);
    }

    [Fact]
    public void The_menu_button_opens_the_same_panel_while_the_stage_runs()
    {
        var game = RunningStage();
        game.Click("back");
        game.Run(1);
        Assert.True(PanelShown(game));
        Assert.Equal(Stage, game.World.ActiveSceneName);

        game.Click("resume");
        game.Run(1);
        Assert.False(PanelShown(game));
        Assert.False(game.World.Paused);
    }

    /// <summary>After the finish or at time over the stage is no longer running: Escape and the Menu button leave.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_stage_that_no_longer_runs_is_left_rather_than_paused(bool byKey)
    {
        var game = RunningStage();
        // Ends the run through the state, without steering the ball to the finish.
        game.State.Stage.Finish();
        if (byKey) Press(game, Key.Escape);
        else game.Click("back");
        Assert.Equal("Main menu", game.World.ActiveSceneName);
    }

    [Theory]
    [InlineData("main menu", "Main menu")]
    [InlineData("stages", "levels")]
    public void The_panel_leaves_for_the_menu_or_the_stage_select_and_the_game_moves_on_there(string button, string scene)
    {
        var game = RunningStage();
        Press(game, Key.Escape);
        game.Run(1);
        game.Click(button);
        Assert.Equal(scene, game.World.ActiveSceneName);
        Assert.False(game.World.Paused);
        // Read in the new scene: a pause carried over from the stage would keep this number from
        // growing.
        var frame = game.World.Clock.Frame;
        game.Run(2);
        Assert.Equal(frame + 2, game.World.Clock.Frame);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Losing_focus_pauses_unless_the_setting_says_not_and_coming_back_does_not_resume(bool? setting, bool pauses)
    {
        // With null no setting is stored at all, so that case checks the default.
        var game = RunningStage(setting is { } on ? new Dictionary<string, object> { [PlayerSettings.PauseOnFocusLoss.Key] = on } : null);
        var frame = game.World.Clock.Frame;
        game.World.Input.SetFocused(false);
        game.Run(60);
        game.World.Input.SetFocused(true);
        game.Run(60);

        Assert.Equal(pauses, PanelShown(game));
        // Of the 120 frames run, a paused game counts only the one in which the loss of focus is
        // noticed; an unpaused game counts them all.
        Assert.Equal(pauses ? frame + 1 : frame + 120, game.World.Clock.Frame);
    }

    /// <summary>A run paused for ten seconds mid-stage and resumed ends exactly where the same run without the pause ends.</summary>
    [Fact]
    public void A_paused_track_replays_bit_for_bit_like_the_unpaused_one()
    {
        // The pause goes in between whole steps. With steps of 30, 30 and 40 frames the half is
        // 50, so the loop stops at 60 with two steps taken.
        var replay = InputTrack.Load(Path.Combine(GameSetup.ShippedContent, "replays", Stage + ".json"));
        var half = 0;
        var at = 0;
        while (half < replay.FrameCount / 2) half += replay.Steps[at++].Frames;

        InputTrack With(params TrackStep[] inserted) =>
            new(replay.Source, replay.Scene, replay.Records, replay.Steps.Take(at).Concat(inserted).Concat(replay.Steps.Skip(at)).ToList());

        string Play(InputTrack track)
        {
            var game = new GameTestContext();
            game.Runner.Play(track);
            Assert.Equal(Stage, game.World.ActiveSceneName);
            return StateHash.Describe(game.World);
        }

        // The frame that takes the first Escape still counts as played, so the plain track gets
        // one idle frame in its place. Without it the two runs would be a frame apart.
        var plain = Play(With(new TrackStep(1)));
        var paused = Play(With(new TrackStep(1, Key: Key.Escape), new TrackStep(TenSeconds), new TrackStep(1, Key: Key.Escape)));
        Assert.Equal(plain, paused);
    }

    [Fact]
    public void Restart_gives_the_stage_as_it_starts()
    {
        // The restarted game has run many more frames than the fresh one, so the lines for the
        // frame number and the random state are left out of the comparison.
        static string WithoutClock(GameTestContext game) =>
            string.Join('\n', StateHash.Describe(game.World).Split('\n').Where(line => !line.StartsWith("frame ") && !line.StartsWith("random ")));

        // A hint seen in the first run is not shown again after the restart; hints are not what is compared here.
        var noHints = new Dictionary<string, object> { [PlayerSettings.ShowHints.Key] = false };
        var fresh = new GameTestContext(settings: noHints);
        fresh.Load(Stage);
        fresh.Run(1);

        var game = RunningStage(noHints);
        // Moves the ball off its start, so that the restart has something to undo.
        game.World.Input.VirtualStick.Hold(new System.Numerics.Vector2(1f, 0f));
        game.Run(90);
        game.World.Input.VirtualStick.Release();
        Press(game, Key.P);
        game.Run(1);
        game.Click("restart");
        // One frame after the restart, to match the one frame the fresh game has run.
        game.Run(1);

        Assert.False(game.World.Paused);
        Assert.Equal(WithoutClock(fresh), WithoutClock(game));
    }
}
