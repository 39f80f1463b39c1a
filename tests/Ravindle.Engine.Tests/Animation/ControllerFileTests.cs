/*
 * Checks how animation controllers are read from JSON, shared between animators and reported when
 * they are wrong. The sharing test uses the fixture scene; the others write a broken file into a
 * temporary content folder, build a world that reads from it and inspect the ContentException.
 * That exception carries the file, the field path or line, and the problem, so an author can find
 * the mistake.
 */
using Ravindle.Engine.Animation;
using Ravindle.Engine.Content;

namespace Ravindle.Engine.Tests.Animation;

public sealed class ControllerFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case has its own empty
    /// folder and Dispose removes it afterwards.
    /// </summary>
    private readonly DirectoryInfo content = Directory.CreateTempSubdirectory("ravindle-animations-");

    public void Dispose() => content.Delete(recursive: true);

    [Fact]
    public void A_scene_names_its_controller_and_copies_share_it_but_play_on_their_own()
    {
        var world = ModelFixtures.ModelsScene(out _);
        var ball = world.Find("red ball")!;
        var animator = ball.Get<Animator>()!;
        Assert.Equal("ball", animator.Controller?.Name);
        Assert.Equal(new[] { "chute", "dead", "danger", "iddle" }, animator.Controller!.Triggers);
        Assert.Equal(new[] { "iddle", "danger", "fall", "caught" }, animator.Controller.StateNames);
        // Asking the same library again by name gives the same instance, not a second parse of the
        // file.
        Assert.Same(animator.Controller, AnimationController.Named(world.Resources, "ball"));

        world.Run(1);
        var copy = world.Instantiate(ball).Get<Animator>()!;
        Assert.Same(animator.Controller, copy.Controller);
        // The trigger is set on the copy alone. The other ball staying calm shows that state and
        // triggers belong to the animator, while the controller holds only what is shared.
        copy.SetTrigger("danger");
        world.Run(2);
        Assert.Equal("danger", copy.CurrentStateName);
        Assert.Equal("iddle", animator.CurrentStateName);
    }

    /// <summary>
    /// Each case gives the JSON, the expected field path and a part of the message. Paths name
    /// states by their name but count transitions and keys from zero: in "states.a.clip.scale[2]"
    /// the third key has time 0.25, which comes after 0.5 and so breaks the rising order.
    /// </summary>
    [Theory]
    [InlineData("""{"states": [{"name": "a"}], "transitions": [{"from": "a", "to": "nowhere", "atEnd": true}]}""", "transitions[0].to", "no state named 'nowhere'")]
    [InlineData("""{"states": [{"name": "a"}, {"name": "b"}], "transitions": [{"from": "a", "to": "b"}]}""", "transitions[0]", "needs a \"trigger\"")]
    [InlineData("""{"triggers": ["go"], "states": [{"name": "a"}], "transitions": [{"from": "any", "to": "a", "trigger": "went"}]}""", "transitions[0].trigger", "'went' is not in \"triggers\"")]
    [InlineData("""{"states": [{"name": "a"}], "transitions": [{"from": "a", "to": "a", "bool": "up"}]}""", "transitions[0].bool", "'up' is not in \"bools\"")]
    [InlineData("""{"states": [{"name": "a", "clip": {"scale": [[0, 1], [0.5, 0], [0.25, 1]]}}]}""", "states.a.clip.scale[2]", "key times must rise")]
    [InlineData("""{"states": [{"name": "a", "clip": {"duration": 0.2, "alpha": [[0, 1], [0.5, 0]]}}]}""", "states.a.clip.duration", "after the end of the clip")]
    [InlineData("""{"states": [{"name": "a", "clip": {"offset": [[0, 1]]}}]}""", "states.a.clip.offset[0]", "expected [time, x, y]")]
    [InlineData("""{"states": [{"name": "a", "clip": {"sprite": [[0, "ball/blue"]]}}]}""", "states.a.clip.sprite[0]", "no sprite named 'ball/blue'")]
    [InlineData("""{"states": [{"name": "a", "clip": {"loop": true}}]}""", "states.a.clip.loop", "needs a duration above 0")]
    [InlineData("""{"states": [{"name": "a", "clip": {"colour": [[0, 1]]}}]}""", "states.a.clip.colour", "unknown key")]
    [InlineData("""{"states": [{"name": "any"}]}""", "states.any", "stands for every state")]
    [InlineData("""{"states": [{"name": "a"}, {"name": "a"}]}""", "states.a", "two states have this name")]
    [InlineData("""{"states": []}""", "states", "at least one state")]
    [InlineData("""{"states": [{"name": "a"}], "start": "b"}""", "start", "no state named 'b'")]
    public void A_mistake_in_a_controller_file_names_the_file_and_the_place(string json, string field, string problem)
    {
        var error = LoadBroken(json);
        // Only the end of the path is compared, as the temporary folder's name differs on each
        // run.
        Assert.EndsWith(Path.Combine("animations", "broken.json"), error.File);
        Assert.Equal(field, error.Field);
        Assert.Contains(problem, error.Problem);
    }

    [Fact]
    public void Broken_json_in_a_controller_file_gives_its_line()
    {
        var error = LoadBroken("{\n  \"states\": [\n    {\"name\": \"a\",,}\n  ]\n}");
        Assert.Equal(3, error.Line);
    }

    [Fact]
    public void A_scene_naming_a_missing_controller_does_not_load_and_says_which_file_is_missing()
    {
        var scenes = content.CreateSubdirectory("scenes");
        File.WriteAllText(Path.Combine(scenes.FullName, "lost.json"),
            """{"objects": [{"id": "ghost", "components": [{"type": "Animator", "Controller": "ghost"}]}]}""");
        // The scene file itself is valid; loading fails because its Animator names a controller
        // with no file in the animations folder.
        var world = ModelFixtures.World(out _, content.FullName);
        var error = Assert.Throws<ContentException>(() => world.LoadSceneNow("lost"));
        Assert.Contains("animations/ghost.json", error.Message);
    }

    /// <summary>
    /// Writes the text as animations/broken.json and asks for the controller "broken", so the file
    /// name and the requested name must stay the same. Fails the test if loading does not throw a
    /// ContentException.
    /// </summary>
    private ContentException LoadBroken(string json)
    {
        var folder = content.CreateSubdirectory("animations");
        File.WriteAllText(Path.Combine(folder.FullName, "broken.json"), json);
        var world = ModelFixtures.World(out _, content.FullName);
        return Assert.Throws<ContentException>(() => AnimationController.Named(world.Resources, "broken"));
    }
}
