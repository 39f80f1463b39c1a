/*
 * Takes the first json block of docs/input-tracks.md, parses it as a track and checks the scene,
 * length, stick, pointer phases and final key that the page describes, so an edit to the example
 * has to be matched here.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Ravindle.Engine.Headless;
using Ravindle.Engine.Input;

namespace Ravindle.Engine.Tests.Docs;

public class InputTracksDocTests
{
    [Fact]
    public void The_example_track_on_the_page_reads_as_the_page_says()
    {
        var page = DocPages.Read("input-tracks.md");
        var example = Regex.Match(page, "```json\n(.*?)```", RegexOptions.Singleline).Groups[1].Value;

        var track = InputTrack.Parse(example, "input-tracks.md");

        Assert.Equal("level1-1", track.Scene);
        Assert.Equal(204, track.FrameCount);
        Assert.Equal(new Vector2(0.7f, -0.7f), track.Steps[2].Stick);
        // Steps without a pointer event are skipped, so this checks the order of the phases, not
        // the steps they fall in.
        Assert.Equal(new[] { PointerPhase.Press, PointerPhase.Drag, PointerPhase.Release },
            track.Steps.Where(s => s.Pointer != null).Select(s => s.Pointer!.Value.Phase));
        Assert.Equal(Key.Escape, track.Steps[^1].Key);
    }
}
