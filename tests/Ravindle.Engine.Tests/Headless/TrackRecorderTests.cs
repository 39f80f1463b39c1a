/*
 * Checks that TrackRecorder turns live frames into an InputTrack that survives being written as
 * JSON and parsed again. Frame sets the input, runs the world and captures what that frame held;
 * ToTrack then joins neighbouring frames that hold the same into one step. A step has room for one
 * pointer event and one text, so some tests look at input that does not fit a step directly.
 * Others feed a track back into a world through TrackPlayback.
 */
using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Headless;
using Ravindle.Engine.Input;

namespace Ravindle.Engine.Tests.Headless;

/// <summary>A run written down frame by frame, then written out and read back, holds what the frames held.</summary>
public class TrackRecorderTests
{
    /// <summary>
    /// The Y, about -0.70710677, has no short decimal form, so rounding on the way to JSON would
    /// break the exact comparison.
    /// </summary>
    private static readonly Vector2 odd = new(0.1f + 0.2f, -MathF.Sqrt(0.5f));

    private static (GameWorld World, TrackRecorder Recorder) Recording()
    {
        var world = HeadlessWorld.Create(Array.Empty<string>());
        return (world, new TrackRecorder());
    }

    /// <summary>
    /// The order matters: input queued before RunFrame belongs to that frame, and Capture reads it
    /// afterwards, once per frame. A frame run without Capture is missing from the track.
    /// </summary>
    private static void Frame(GameWorld world, TrackRecorder recorder, Action<InputState>? input = null)
    {
        input?.Invoke(world.Input);
        world.RunFrame();
        recorder.Capture(world.Input);
    }

    [Fact]
    public void Frames_that_hold_the_same_join_into_steps_and_read_back_exactly()
    {
        var (world, recorder) = Recording();
        for (var i = 0; i < 3; i++) Frame(world, recorder);
        for (var i = 0; i < 4; i++) Frame(world, recorder, input => input.VirtualStick.Hold(odd));
        // The stick is still held in this frame and the next, but a new key state ends the step of
        // four frames, so each becomes a step of its own.
        Frame(world, recorder, input => input.SetKey(Key.Tab, true));
        Frame(world, recorder, input => input.SetKey(Key.Shift, true));
        Frame(world, recorder, input =>
        {
            input.SetKey(Key.Tab, false);
            input.SetKey(Key.Shift, false);
            input.VirtualStick.Release();
            input.QueuePointer(PointerPhase.Press, new Vector2(10.5f, 20.25f));
        });
        Frame(world, recorder, input => input.QueuePointer(PointerPhase.Drag, new Vector2(11, 21)));
        Frame(world, recorder);
        Frame(world, recorder, input => input.QueuePointer(PointerPhase.Release, new Vector2(11, 21)));

        // The random state has its top bit set, so it comes back only if all 64 bits are written
        // and read as unsigned.
        var written = recorder.ToTrack("run.json", "stage", new Dictionary<string, object> { ["PlayLevel"] = 3, ["level"] = "stage" },
            new TrackStart(1234, 0xfedcba9876543210UL), finish: 9);
        var read = InputTrack.Parse(written.ToJson(), "run.json");

        Assert.Equal(written.Steps, read.Steps);
        // Thirteen frames in eight steps: three idle, four with the stick, then Tab, Shift added,
        // press, drag, finger resting, release. The resting frame does not join the idle ones, as
        // only neighbours are merged.
        Assert.Equal(new[] { 3, 4, 1, 1, 1, 1, 1, 1 }, read.Steps.Select(s => s.Frames));
        Assert.Equal(odd, read.Steps[1].Stick);
        // Shift is not a step key here but a modifier of Tab, which was already down when Shift
        // was pressed.
        Assert.Equal(new KeyChord(Key.Tab, Shift: true), read.Steps[3].Key);
        Assert.Equal((written.Start, written.Finish), (read.Start, read.Finish));
        Assert.Equal(written.Records, read.Records);
    }

    [Fact]
    public void Typed_text_is_a_step_of_its_own_that_reads_back_and_plays_on_its_first_frame_only()
    {
        var (world, recorder) = Recording();
        Frame(world, recorder);
        Frame(world, recorder, input => input.QueueText("Zoë \"1\""));
        Frame(world, recorder, input => input.QueueText("ŀ"));
        Frame(world, recorder);
        Frame(world, recorder);

        var read = InputTrack.Parse(recorder.ToTrack("run.json", "stage", new Dictionary<string, object>(), new TrackStart(0, 1), null).ToJson(), "run.json");
        // Two texts on neighbouring frames stay apart, while the two idle frames after them join.
        // The quotes and the letters outside ASCII must come through JSON unchanged.
        Assert.Equal([(1, null), (1, "Zoë \"1\""), (1, "ŀ"), (2, null)], read.Steps.Select(step => (step.Frames, step.Text)));

        var played = HeadlessWorld.Create(Array.Empty<string>());
        var playback = new TrackPlayback(played, read);
        var typed = new List<string>();
        // Feed hands over the input for the next frame, so it comes before RunFrame, and it
        // returns false once the five frames are used up.
        while (playback.Feed())
        {
            played.RunFrame();
            typed.Add(played.Input.Text);
        }
        Assert.Equal(["", "Zoë \"1\"", "ŀ", "", ""], typed);
    }

    /// <summary>
    /// The first release has no press before it and leaves an empty step. The click puts a press
    /// and a release in one frame; the release is held back and written on the next frame, which
    /// had no input of its own.
    /// </summary>
    [Fact]
    public void A_click_inside_one_frame_lifts_on_the_next_and_a_lift_with_nothing_down_is_left_out()
    {
        var (world, recorder) = Recording();
        Frame(world, recorder, input => input.QueuePointer(PointerPhase.Release, Vector2.One));
        Frame(world, recorder, input =>
        {
            input.QueuePointer(PointerPhase.Press, new Vector2(5, 5));
            input.QueuePointer(PointerPhase.Release, new Vector2(5, 5));
        });
        Frame(world, recorder);

        var read = InputTrack.Parse(recorder.ToTrack("run.json", "stage", new Dictionary<string, object>(), new TrackStart(0, 1), null).ToJson(), "run.json");

        Assert.Equal(new PointerPhase?[] { null, PointerPhase.Press, PointerPhase.Release }, read.Steps.Select(s => s.Pointer?.Phase));
    }

    [Fact]
    public void A_key_held_from_before_the_recording_is_written_only_from_its_next_press()
    {
        var (world, recorder) = Recording();
        world.Input.SetKey(Key.Enter, true);
        // Run without Capture, so the key is already down when recording begins and its press is
        // not part of the run.
        world.RunFrame();
        Frame(world, recorder);
        Frame(world, recorder, input => input.SetKey(Key.Enter, false));
        Frame(world, recorder, input => input.SetKey(Key.Enter, true));
        Frame(world, recorder);

        var steps = recorder.ToTrack("run.json", "stage", new Dictionary<string, object>(), new TrackStart(0, 1), null).Steps;

        Assert.Equal(new Key?[] { null, Key.Enter }, steps.Select(s => s.Key?.Key));
        // Held then let go makes two frames without a key; pressed then still held makes two with
        // Enter. A held key thus stays in one step.
        Assert.Equal(new[] { 2, 2 }, steps.Select(s => s.Frames));
    }

    [Fact]
    public void A_track_with_a_start_plays_from_where_its_world_stood_and_only_in_a_world_that_has_not_run()
    {
        var track = new InputTrack("run.json", "empty", new Dictionary<string, object>(), [new TrackStep(2)], new TrackStart(100, 42));
        var content = Directory.CreateTempSubdirectory("ravindle-track-start-").FullName;
        Directory.CreateDirectory(Path.Combine(content, "scenes"));
        File.WriteAllText(Path.Combine(content, "scenes", "empty.json"), """{ "objects": [] }""");
        // Two worlds on the same content, one untouched and one a frame old. The track sets frame
        // number and random state to (100, 42), which the first accepts and the second refuses.
        var fresh = HeadlessRunner.Create([content]);
        var begun = HeadlessRunner.Create([content]);
        begun.RunFrames(1);

        new TrackPlayback(fresh.World, track).Start();

        // Reads the state back from the world before any frame has run, so it shows what Start
        // itself set.
        Assert.Equal(new TrackStart(100, 42), TrackStart.Of(fresh.World));
        var error = Assert.Throws<TrackException>(() => begun.Play(track));
        Assert.Contains("only in a world that has run no frame", error.Message);
        Directory.Delete(content, recursive: true);
    }
}
