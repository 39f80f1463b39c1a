/*
 * Covers scenes held in memory as JSON text instead of read from the content folder. HoldScene
 * puts a document under a name, after which the world's scene calls find it like a file.
 * LoadSceneNow switches at once, while LoadScene needs a frame to run before its result or its
 * error can be seen.
 */
using Ravindle.Engine.Content;

namespace Ravindle.Engine.Tests.Content;

public class HeldSceneTests
{
    private const string Held = """{ "objects": [ { "id": "copy", "template": "panel", "position": [4, 0] }, { "name": "only here" } ] }""";

    [Fact]
    public void A_held_document_loads_by_its_name_copies_templates_and_goes_before_a_file_of_that_name()
    {
        var world = TestWorlds.Create();
        world.Resources.DeclareSprite("ball-red");
        world.Resources.DeclareClip("coin");
        Assert.False(world.Scenes.Exists("made"));
        world.Resources.HoldScene("made", Held);
        world.Resources.HoldScene("probe-scene", Held);

        Assert.True(world.Scenes.Exists("made"));
        world.LoadSceneNow("made");
        Assert.Equal("made", world.ActiveSceneName);
        // The copy is found by the template's name, "panel", and its X of 4 comes from the held
        // document. The knob is not in that document, so it shows that the template's children
        // came along.
        Assert.Equal(4f, world.Find("panel")!.Position.X);
        Assert.Equal(2f, world.Find("knob")!.Position.Y);
        Assert.NotNull(world.Find("only here"));

        // Held under a file's name, the document wins; let go, the file is back.
        world.LoadScene("probe-scene");
        world.Run(1);
        Assert.NotNull(world.Find("only here"));
        world.Resources.ReleaseScene("probe-scene");
        world.LoadScene("probe-scene");
        world.Run(1);
        Assert.Null(world.Find("only here"));
        Assert.NotNull(world.Find("red ball"));
    }

    [Fact]
    public void A_mistake_in_a_held_document_names_the_scene_and_leaves_the_running_one()
    {
        var world = TestWorlds.Create();
        world.Resources.HoldScene("made", Held);
        world.LoadSceneNow("made");
        world.Resources.HoldScene("broken", """{ "objects": [ { "id": "x", "template": "no such" } ] }""");

        // A queued load that fails throws nothing here: the error is kept in LastLoadError and
        // "made" stays active. Build, called directly below, throws it instead.
        world.LoadScene("broken");
        world.Run(1);

        Assert.Equal("made", world.ActiveSceneName);
        Assert.Contains("scene 'broken' (held in memory)", world.LastLoadError!.Message);
        Assert.Contains("no template named 'no such'", world.LastLoadError.Message);
        Assert.Throws<ContentException>(() => world.Scenes.Build("broken"));
    }
}
