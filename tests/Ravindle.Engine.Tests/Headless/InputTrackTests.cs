/*
 * Checks how a JSON input track becomes steps, and how a bad one is reported. The file gives only
 * points and releases, so the reader has to remember whether the pointer is down and where, and
 * from that makes Press, Drag or Release events. Errors come as a TrackException whose message
 * starts with the file name, then the step, counted from 0, and the problem. Load reads from a
 * path, while Parse takes the text and the name to use in messages.
 */
using System.Numerics;
using Ravindle.Engine.Headless;
using Ravindle.Engine.Input;

namespace Ravindle.Engine.Tests.Headless;

public class InputTrackTests
{
    internal static string WalkTrackPath => Path.Combine(TestWorlds.FixtureFolder, "tracks", "headless-walk.json");

    /// <summary>
    /// Goes through a fixture file step by step, so an edit to headless-walk.json has to be matched
    /// here.
    /// </summary>
    [Fact]
    public void Reading_keeps_records_by_type_and_turns_points_into_press_drag_and_release()
    {
        var track = InputTrack.Load(WalkTrackPath);

        Assert.Equal("headless-walk", track.Scene);
        Assert.Equal(new Dictionary<string, object> { ["bonus"] = 7, ["player"] = "Ana" }, track.Records);
        // Counts frames, not steps: the sum of the "frames" values.
        Assert.Equal(30, track.FrameCount);
        Assert.Equal(new TrackStep(10, Stick: new Vector2(1, 0)), track.Steps[0]);
        // Steps compare by value, so this also says that the second step has no stick, key,
        // pointer or text.
        Assert.Equal(new TrackStep(5), track.Steps[1]);
        Assert.Equal(Key.Escape, track.Steps[5].Key);
        Assert.Equal(new PointerEvent(PointerPhase.Press, new Vector2(640, 400)), track.Steps[6].Pointer);
        // The file gives steps 6 and 7 a plain point each. The first is a press because the
        // pointer was up, the second a drag because it was then down.
        Assert.Equal(new PointerEvent(PointerPhase.Drag, new Vector2(660, 420)), track.Steps[7].Pointer);
        // A step without a point leaves the finger down where it was, which is why the next step
        // can release it at (660, 420).
        Assert.Null(track.Steps[8].Pointer);
        // A finger lifts where it last was.
        Assert.Equal(new PointerEvent(PointerPhase.Release, new Vector2(660, 420)), track.Steps[9].Pointer);
    }

    /// <summary>
    /// The release has to clear the remembered state, or the point (3, 4) would be read as a drag
    /// from (1, 2).
    /// </summary>
    [Fact]
    public void A_point_after_a_release_is_a_new_press()
    {
        var track = InputTrack.Parse("""
            {"scene": "s", "steps": [{"frames": 1, "pointer": [1, 2]}, {"frames": 1, "release": true}, {"frames": 1, "pointer": [3, 4]}]}
            """, "t.json");
        Assert.Equal(new[] { PointerPhase.Press, PointerPhase.Release, PointerPhase.Press }, track.Steps.Select(s => s.Pointer!.Value.Phase));
        // A track without "records" gives an empty set, not null.
        Assert.Empty(track.Records);
    }

    /// <summary>
    /// Each case breaks one rule and gives the start of its message. The key "0" is refused
    /// although .NET's enum parsing would take a number for a member. A release depends on the
    /// steps before it, so it is an error when nothing is down. In the last case the text stops
    /// after 24 characters of its second line, and the error points at column 25, just past the
    /// end, with lines and columns counted from 1.
    /// </summary>
    [Theory]
    [InlineData("""{"steps": []}""", "bad.json: \"scene\" must name the scene to start in")]
    [InlineData("""{"scene": "s"}""", "bad.json: \"steps\" must be an array")]
    [InlineData("""{"scene": "s", "steps": [], "seed": 3}""", "bad.json: unknown key \"seed\"")]
    [InlineData("""{"scene": "s", "records": {"coins": 1.5}, "steps": []}""", "bad.json: record \"coins\" must be a whole number (32-bit) or a string, found 1.5")]
    [InlineData("""{"scene": "s", "records": {"on": true}, "steps": []}""", "bad.json: record \"on\" must be")]
    [InlineData("""{"scene": "s", "steps": [{"frames": 0}]}""", "bad.json: steps[0]: \"frames\" must be a whole number of at least 1, found 0")]
    [InlineData("""{"scene": "s", "steps": [{"frames": 1}, {"stick": [1, 0]}]}""", "bad.json: steps[1]: \"frames\" must be a whole number of at least 1, found nothing")]
    [InlineData("""{"scene": "s", "steps": [{"frames": 2.5}]}""", "bad.json: steps[0]: \"frames\" must be a whole number")]
    [InlineData("""{"scene": "s", "steps": [{"frames": 1}, {"frames": 2, "stick": [1]}]}""", "bad.json: steps[1]: \"stick\" must be [x, y], found [1]")]
    [InlineData("""{"scene": "s", "steps": [{"frames": 1, "pointer": "here"}]}""", "bad.json: steps[0]: \"pointer\" must be [x, y]")]
    [InlineData("""{"scene": "s", "steps": [{"frames": 1, "stik": [1, 0]}]}""", "bad.json: steps[0]: unknown key \"stik\"")]
    [InlineData("""{"scene": "s", "steps": [{"frames": 1, "key": "Insert"}]}""", "bad.json: steps[0]: \"key\" must be one of Escape, Left")]
    [InlineData("""{"scene": "s", "steps": [{"frames": 1, "key": "0"}]}""", "bad.json: steps[0]: \"key\" must be one of")]
    [InlineData("""{"scene": "s", "steps": [{"frames": 1}, {"frames": 1, "release": true}]}""", "bad.json: steps[1]: \"release\" with the pointer already up")]
    [InlineData("""{"scene": "s", "steps": [{"frames": 1, "pointer": [1, 1]}, {"frames": 1, "pointer": [1, 1], "release": true}]}""", "bad.json: steps[1]: a step cannot both move and release the pointer")]
    [InlineData("""{"scene": "s", "steps": [{"frames": 1, "release": false}]}""", "bad.json: steps[0]: \"release\" can only be true")]
    [InlineData("""{"scene": "s", "steps": [7]}""", "bad.json: steps[0]: a step is an object")]
    [InlineData("""{"scene": "s", "steps": [{"frames": 1, "text": ""}]}""", "bad.json: steps[0]: \"text\" must be the characters typed, found \"\"")]
    [InlineData("""{"scene": "s", "steps": [{"frames": 1, "text": 7}]}""", "bad.json: steps[0]: \"text\" must be the characters typed, found 7")]
    [InlineData("""{"scene": "s", "start": {"frame": 3}, "steps": []}""", "bad.json: \"start\" must be {\"frame\": N, \"random\": 16 hex digits}")]
    [InlineData("""{"scene": "s", "start": {"frame": -1, "random": "0000000000000001"}, "steps": []}""", "bad.json: \"start\" must be")]
    [InlineData("""{"scene": "s", "start": {"frame": 1, "random": "12345"}, "steps": []}""", "bad.json: \"start\" must be")]
    [InlineData("""{"scene": "s", "finish": 2.5, "steps": []}""", "bad.json: \"finish\" must be a whole number of frames, found 2.5")]
    [InlineData("""{"scene": "s", "gameVersion": 1, "steps": []}""", "bad.json: \"gameVersion\" must be a version of up to 64 letters, digits and . + - _, found 1")]
    [InlineData("""{"scene": "s", "gameVersion": "1.0\nwarning: fake", "steps": []}""", "bad.json: \"gameVersion\" must be a version")]
    [InlineData("""{"scene": "s", "gameVersion": "", "steps": []}""", "bad.json: \"gameVersion\" must be a version")]
    [InlineData("""{"scene": "s", "steps": [{"frames": 1, "frames": 2}]}""", "bad.json: Duplicate property 'frames'")]
    [InlineData("{\"scene\": \"s\",\n \"steps\": [{\"frames\": 1}", "bad.json: line 2, column 25: ")]
    public void A_bad_track_names_the_file_the_step_and_the_problem(string json, string expectedStart)
    {
        var error = Assert.Throws<TrackException>(() => InputTrack.Parse(json, "bad.json"));
        // Only the start is compared, so a case can leave out a long tail, such as the list of
        // keys or the JSON reader's own wording.
        Assert.StartsWith(expectedStart, error.Message);
    }

    /// <summary>
    /// The plus sign is among the characters a version may hold. A track without the key still
    /// loads, and its version is null.
    /// </summary>
    [Fact]
    public void A_runs_game_version_is_written_and_read_back()
    {
        var track = new InputTrack("run.json", "s", new Dictionary<string, object>(), [new TrackStep(3)], gameVersion: "1.2.0+local");

        var read = InputTrack.Parse(track.ToJson(), "run.json");

        Assert.Equal("1.2.0+local", read.GameVersion);
        Assert.Null(InputTrack.Parse("""{"scene": "s", "steps": []}""", "old.json").GameVersion);
    }

    /// <summary>
    /// The failure to open the file arrives as a TrackException too, so a caller of Load has one
    /// exception type to catch for a missing file and a bad one.
    /// </summary>
    [Fact]
    public void A_missing_track_file_is_named()
    {
        var path = Path.Combine(TestWorlds.FixtureFolder, "tracks", "no-such-track.json");
        var error = Assert.Throws<TrackException>(() => InputTrack.Load(path));
        Assert.StartsWith(path + ": ", error.Message);
    }
}
