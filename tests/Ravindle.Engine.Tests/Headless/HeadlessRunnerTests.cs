/*
 * Plays tracks and loads scenes in a headless world and checks the outcome by frame count, input
 * state, object positions and the records the scene leaves behind. NewRunner builds a fresh world
 * for each use and Track wraps steps for the headless-walk scene; other test classes in this
 * namespace use them as well. A test either calls Play, which loads the track's scene itself, or
 * calls LoadScene and then runs frames. The expected numbers depend on the headless-walk fixtures
 * and on a step of 1/60 second a frame.
 */
using System.Numerics;
using Ravindle.Engine.Audio;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Headless;
using Ravindle.Engine.Input;
using Ravindle.Engine.Storage;
using Ravindle.Engine.Timing;

namespace Ravindle.Engine.Tests.Headless;

public class HeadlessRunnerTests
{
    /// <summary>
    /// The test assembly is passed in so that fixture scenes can use components defined here, such
    /// as HashProbe. The fixed default seed gives runners the same random numbers.
    /// </summary>
    internal static HeadlessRunner NewRunner(int seed = 1) =>
        new(HeadlessWorld.Create(new[] { TestWorlds.FixtureFolder }, seed: seed,
            componentAssemblies: new[] { typeof(TestWorlds).Assembly }));

    /// <summary>
    /// The name is just a label and there are no records, so what a test sees comes from its steps
    /// and the scene.
    /// </summary>
    internal static InputTrack Track(params TrackStep[] steps) =>
        new("test track", "headless-walk", new Dictionary<string, object>(), steps);

    [Fact]
    public void A_track_drives_the_stick_keys_and_pointer_frame_by_frame()
    {
        var runner = NewRunner();
        runner.Play(InputTrack.Load(InputTrackTests.WalkTrackPath));

        Assert.Equal(30, runner.World.Clock.Frame);
        Assert.Equal("headless-walk", runner.World.ActiveSceneName);
        // The ball moves half a unit a frame at full stick, so the ten frames to the right at the
        // start of the track give x = 5.
        Assert.Equal(new Vector3(5f, -1f, 0f), runner.Object("red ball")!.Position);
        var records = runner.Records;
        Assert.Equal(7, records["bonusAtCreate"]);
        Assert.Equal("Ana", records["player"]);
        Assert.Equal(14, records["stickFrames"]);
        // Three frames of Escape, a gap, one more: held four frames, pressed twice.
        Assert.Equal(4, records["escapeFrames"]);
        Assert.Equal(2, records["escapePresses"]);
        Assert.Equal(1, records["Press"]);
        Assert.Equal(1, records["Drag"]);
        Assert.Equal(1, records["Release"]);
        Assert.Equal("660,420", records["lastPointer"]);
        Assert.Null(runner.World.Input.PointerPosition);
        // 30 frames of 1/60 second make 0.5; the 9 is the number of decimals compared.
        Assert.Equal(0.5, runner.World.Blocking.WallTime, 9);
    }

    /// <summary>
    /// A stick longer than 1 is scaled back to length 1: (3, 4) has length 5 and becomes (0.6,
    /// 0.8). A shorter one such as (-0.25, 0.5) is kept. A stick of (0, 0) still counts as held,
    /// for all three frames.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(3f, 4f, 0.6f, 0.8f)]
    [InlineData(-0.25f, 0.5f, -0.25f, 0.5f)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void The_stick_is_held_for_its_step_at_most_at_full_length_and_released_after(float x, float y, float seenX, float seenY)
    {
        var runner = NewRunner();
        runner.Play(Track(new TrackStep(3, Stick: new Vector2(x, y))));

        Assert.True(runner.World.Input.StickHeld);
        Assert.Equal(seenX, runner.World.Input.Stick.X, 6);
        Assert.Equal(seenY, runner.World.Input.Stick.Y, 6);
        Assert.Equal(3, runner.Records["stickFrames"]);

        // Play returns with the input of its last frame still readable; it takes one more frame
        // for the release to show.
        runner.RunFrames(1);
        Assert.False(runner.World.Input.StickHeld);
        Assert.Equal(Vector2.Zero, runner.World.Input.Stick);
    }

    [Fact]
    public void A_step_without_input_releases_the_stick_and_keys_of_the_step_before()
    {
        var runner = NewRunner();
        runner.Play(Track(new TrackStep(2, Stick: Vector2.UnitX, Key: Key.Escape), new TrackStep(3)));

        // A step states its whole input, so leaving out the stick or key means letting go, not
        // keeping what was held.
        Assert.False(runner.World.Input.StickHeld);
        Assert.False(runner.World.Input.IsHeld(Key.Escape));
        Assert.Equal(2, runner.Records["stickFrames"]);
        Assert.Equal(2, runner.Records["escapeFrames"]);
    }

    /// <summary>
    /// The track holds the stick for five frames. A count of 2 stops inside that step, and a count
    /// of 8 adds three frames with nothing held.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 2)]
    [InlineData(8, 5, 8)]
    public void A_frame_count_cuts_a_track_short_or_runs_on_past_it_with_nothing_held(int frames, int stickFrames, long clockFrames)
    {
        var runner = NewRunner();
        runner.Play(Track(new TrackStep(5, Stick: Vector2.UnitX)), frames);

        Assert.Equal(clockFrames, runner.World.Clock.Frame);
        Assert.Equal(stickFrames, runner.Records["stickFrames"]);
        // This asks the virtual stick, which the track operates, and not Input.StickHeld, which
        // describes the last frame run and can still be true here.
        Assert.False(runner.World.Input.VirtualStick.Held);
    }

    [Fact]
    public void Running_until_a_condition_stops_on_the_frame_it_holds_or_gives_up_after_the_limit()
    {
        var runner = NewRunner();
        runner.LoadScene("headless-walk");
        runner.World.Input.VirtualStick.Hold(new Vector2(1, 0));

        // At half a unit a frame the ball reaches x = 2 on frame 4, far below the limit of 100.
        Assert.True(runner.RunUntil(w => w.Find("red ball")!.Position.X >= 2f, 100));
        Assert.Equal(4, runner.World.Clock.Frame);
        // The condition is tested before the first frame, so a limit of 0 can still succeed and
        // the clock stays at 4.
        Assert.True(runner.RunUntil(_ => true, 0));
        Assert.False(runner.RunUntil(w => w.Find("red ball")!.Position.X < 0f, 10));
        // The failed wait used its full limit: 4 + 10 = 14.
        Assert.Equal(14, runner.World.Clock.Frame);
    }

    [Fact]
    public void Running_stops_when_the_game_quits()
    {
        var runner = NewRunner();
        // Enter makes this scene quit. It is pressed on frame 6, after five idle frames, so the
        // last step of 20 frames is not played.
        runner.Play(Track(new TrackStep(5), new TrackStep(1, Key: Key.Enter), new TrackStep(20)));
        Assert.True(runner.World.QuitRequested);
        Assert.Equal(6, runner.World.Clock.Frame);

        // Once the game has quit, asking for more frames does nothing.
        runner.RunFrames(10);
        Assert.Equal(6, runner.World.Clock.Frame);
    }

    [Fact]
    public void Wall_time_moves_a_frame_at_a_time_and_jumps_over_blocking_waits()
    {
        var runner = NewRunner();
        runner.LoadScene("headless-walk");
        runner.RunFrames(60);
        runner.World.Blocking.Block(0.2);
        runner.RunFrames(30);

        // Wall time is 60/60 + 0.2 + 30/60 = 1.7, while the game clock leaves out the blocking
        // wait and stands at 90/60 = 1.5.
        Assert.Equal(1.7, runner.World.Blocking.WallTime, 9);
        Assert.Equal(1.5, runner.World.Clock.Time, 9);
    }

    [Fact]
    public void Objects_and_labels_are_read_by_name_active_ones_first()
    {
        var runner = NewRunner();
        runner.LoadScene("headless-walk");

        Assert.Equal("Walk the line", runner.LabelText("title"));
        Assert.Equal("hidden", runner.LabelText("hint"));
        Assert.False(runner.Object("hint")!.ActiveInHierarchy);
        // An object without a label and a name nobody has both give null rather than an exception.
        Assert.Null(runner.LabelText("red ball"));
        Assert.Null(runner.LabelText("nobody"));
        Assert.Null(runner.Object("nobody"));

        // Two objects are called caption. With the first switched off the lookup moves on to the
        // active one, although an inactive object is still found when it is the sole match, as
        // hint shows.
        runner.Object("caption")!.SetActive(false);
        Assert.Equal("second", runner.LabelText("caption"));
    }

    [Fact]
    public void Playing_a_track_whose_scene_is_missing_names_the_track_and_the_scene()
    {
        var runner = NewRunner();
        var track = new InputTrack("tracks/lost.json", "nowhere", new Dictionary<string, object> { ["bonus"] = 1 }, Array.Empty<TrackStep>());

        var error = Assert.Throws<TrackException>(() => runner.Play(track));
        Assert.StartsWith("tracks/lost.json: no scene named 'nowhere' in ", error.Message);
        // The scenes there are, so that a slip of the name is easy to mend.
        Assert.Matches("; the scenes are '.+'(, '.+')*$", error.Message);
        // The track carries a bonus record, so an empty store shows that the scene is checked
        // before records are written.
        Assert.Empty(runner.Records);
    }

    [Fact]
    public void A_runner_needs_a_virtual_clock()
    {
        var log = new DebugLog();
        // The world itself accepts a SleepingClock; it is the runner's constructor that refuses
        // it.
        var world = new GameWorld(new WorldServices(log, PreferenceStore.InMemory(log), new Settings(null, log),
            new ResourceLibrary(Array.Empty<string>()), new RecordingAudio(), new SleepingClock()));
        Assert.Throws<ArgumentException>(() => new HeadlessRunner(world));
    }
}
