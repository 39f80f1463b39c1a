/*
 * Writes the json blocks of docs/scene-format.md into a temporary content folder, under the file
 * names the page gives them, and loads the example scene from there. The constructor does the
 * writing and Dispose deletes the folder, so both run around each test. One test checks the loaded
 * objects field by field, using the Example components as targets; the other breaks a reference
 * and compares the loader's error with the one the page shows.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Ravindle.Engine.Audio;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.Rendering;

namespace Ravindle.Engine.Tests.Docs;

/// <summary>The example in docs/scene-format.md is loaded as written, so the page cannot drift from the loader.</summary>
public sealed class SceneFormatDocTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so with a fresh GUID the scene edited by the
    /// error test is never the one the other test loads.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ravindle-docs-" + Guid.NewGuid().ToString("N"));

    public SceneFormatDocTests()
    {
        // Each json block of the page starts with a comment naming its file.
        var page = DocPages.Read("scene-format.md");
        // The lazy match ends a block at its first closing fence; a json block without the file
        // comment is passed over.
        foreach (Match block in Regex.Matches(page, "```json\n// (?<file>[\\w/.-]+)\n.*?```", RegexOptions.Singleline))
        {
            var path = Path.Combine(folder, block.Groups["file"].Value);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // Cuts off the opening fence line and the three closing backticks. The comment naming
            // the file stays in, so the loader has to accept it.
            File.WriteAllText(path, block.Value["```json\n".Length..^3]);
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_example_scene_loads_with_its_template_copies_references_and_overrides()
    {
        var world = TestWorlds.Create(out _, folder);
        // The folder holds just the page's json, so the clips are declared by name before the load
        // looks them up.
        world.Resources.DeclareClip("coin");
        world.Resources.DeclareClip("click");
        world.LoadSceneNow("example");

        var door = world.Find("door")!;
        Assert.Equal("Door", door.Tag);
        var coins = world.FindAllWithTag("Coin");
        Assert.Equal(2, coins.Count);
        Assert.Equal(new Vector3(4, 1, 0), coins[1].LocalPosition);
        Assert.Equal(45f, coins[1].LocalRotation);
        Assert.Equal(90f, coins[0].Get<ExampleSpinner>()!.DegreesPerSecond);
        // The first coin keeps 90 while this one has 180: an override changes its own copy and not
        // its sibling.
        Assert.Equal(180f, coins[1].Get<ExampleSpinner>()!.DegreesPerSecond);
        Assert.Equal(Color.Parse("#FFD54A"), coins[0].Get<ExampleSpinner>()!.Tint);
        Assert.Equal("coin", coins[0].Get<SoundSource>()!.Clip!.Name);

        var press = world.Find("switch")!.Get<ExampleSwitch>()!;
        Assert.Equal(ExampleSwitch.PressMode.Toggle, press.Mode);
        Assert.Equal(2, press.Needed);
        Assert.True(press.Loud);
        Assert.Equal("Press me", press.Caption);
        Assert.Equal(new Vector2(0, 1.5f), press.Push);
        Assert.Same(door.Get<ExampleDoor>(), press.Door);
        // Lists are compared item by item, so the order of the references counts too.
        Assert.Equal(coins, press.Coins);
        Assert.Same(coins[1].FindChild("sparkle"), press.Sparkle);
        Assert.Equal(new Color(1f, 0.5f, 0f), press.Sparkle!.Get<ExampleSpinner>()!.Tint);
        Assert.False(press.Sparkle.ActiveSelf);
        Assert.Equal("coin", press.Spawn!.Name);
        Assert.Equal("click", press.Click!.Name);

        press.OnPress!.Invoke();
        Assert.Equal(2, door.Get<ExampleDoor>()!.OpenedBy);
    }

    [Fact]
    public void The_error_shown_on_the_page_is_the_one_the_loader_gives()
    {
        var scene = Path.Combine(folder, "scenes", "example.json");
        // If the page no longer has this exact text, Replace changes nothing, the scene loads and
        // Assert.Throws fails.
        File.WriteAllText(scene, File.ReadAllText(scene).Replace("\"Door\": \"gate\"", "\"Door\": \"gates\""));
        var world = TestWorlds.Create(out _, folder);
        world.Resources.DeclareClip("coin");
        world.Resources.DeclareClip("click");

        var error = Assert.Throws<ContentException>(() => world.LoadSceneNow("example"));
        Assert.Equal($"{scene}: object 'switch', field 'ExampleSwitch.Door': no object with id 'gates'", error.Message);
        var page = DocPages.Read("scene-format.md");
        // The loader reports the full temporary path, which no page could show, so the page is
        // searched for the message with the path shortened to the content folder.
        Assert.Contains("scenes/example.json: object 'switch', field 'ExampleSwitch.Door': no object with id 'gates'", page);
    }
}
