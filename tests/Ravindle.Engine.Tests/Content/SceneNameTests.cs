/*
 * Checks that SceneName lets C# names change while scene files keep the old ones. One scene is
 * written twice, with old and with new names, and Load turns each into a world that has run one
 * frame. Both must give the same StateHash description, in which the scene names stand in place of
 * the C# names, so a rename leaves the hash as it was.
 */
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.Headless;

namespace Ravindle.Engine.Tests.Content;

/// <summary>A component renamed in C# after scene files were written with its old names.</summary>
[SceneName("oldLamp")]
public sealed class RenamedLamp : Component
{
    [SceneName("brightnes")]
    public int Brightness;

    [SceneName("on")]
    public bool IsOn { get; set; }

    public RenamedLamp? Partner;

    [SceneName("switchOn")]
    public void SwitchOn() => IsOn = true;
}

/// <summary>
/// Invokes its calls at start, so a method name in a scene file is not only resolved but run, and
/// its effect can be seen on the lamp.
/// </summary>
public sealed class RenamedLampCaller : Component
{
    public List<MethodCall> Calls = new();

    protected override void OnStart()
    {
        foreach (var call in Calls) call.Invoke();
    }
}

public class SceneNameTests
{
    private const string OldNames = """
        { "objects": [
          { "id": "a", "components": [ { "type": "oldLamp", "brightnes": 3, "Partner": "b" } ] },
          { "id": "b", "components": [ { "type": "oldLamp", "on": false } ] },
          { "id": "c", "components": [ { "type": "RenamedLampCaller", "Calls": [ { "object": "b", "component": "oldLamp", "method": "switchOn" } ] } ] }
        ] }
        """;

    private const string NewNames = """
        { "objects": [
          { "id": "a", "components": [ { "type": "RenamedLamp", "Brightness": 3, "Partner": "b" } ] },
          { "id": "b", "components": [ { "type": "RenamedLamp", "IsOn": false } ] },
          { "id": "c", "components": [ { "type": "RenamedLampCaller", "Calls": [ { "object": "b", "component": "RenamedLamp", "method": "SwitchOn" } ] } ] }
        ] }
        """;

    /// <summary>
    /// Writes the text as a scene file in a fresh folder and loads it. The one frame is needed
    /// because OnStart, which makes the calls, runs in it. A ContentException from LoadSceneNow
    /// passes straight to the caller.
    /// </summary>
    private static GameWorld Load(string text)
    {
        var folder = Directory.CreateTempSubdirectory("ravindle-scene-names-").FullName;
        Directory.CreateDirectory(Path.Combine(folder, "scenes"));
        File.WriteAllText(Path.Combine(folder, "scenes", "lamps.json"), text);
        var world = TestWorlds.Create(out _, folder);
        world.Resources.RegisterComponents(typeof(SceneNameTests).Assembly);
        world.LoadSceneNow("lamps");
        world.Run(1);
        Directory.Delete(folder, true);
        return world;
    }

    [Fact]
    public void Old_and_new_names_load_the_same_world_and_the_hash_writes_the_scene_names()
    {
        var old = Load(OldNames);
        var renamed = Load(NewNames);

        var lamp = old.Find("a")!.Get<RenamedLamp>()!;
        Assert.Equal(3, lamp.Brightness);
        Assert.Same(old.Find("b")!.Get<RenamedLamp>(), lamp.Partner);
        // The file sets lamp b to off, so it can be on only because c's call reached SwitchOn
        // through its scene name.
        Assert.True(lamp.Partner!.IsOn);
        Assert.Equal(StateHash.Describe(old), StateHash.Describe(renamed));
        var description = StateHash.Describe(old);
        Assert.Contains("Ravindle.Engine.Tests.Content.oldLamp Started", description);
        Assert.Contains("    brightnes=3", description);
        Assert.Contains(":oldLamp#0.switchOn(null)", description);
        Assert.DoesNotContain("Brightness", description);
    }

    /// <summary>
    /// The replaced name differs from the C# field Brightness only in its first letter's case, so
    /// this also shows that names match by case. The message gives the class its C# name, though
    /// the file wrote "oldLamp".
    /// </summary>
    [Fact]
    public void An_unknown_name_is_still_an_error_naming_the_field()
    {
        var error = Assert.Throws<ContentException>(() => Load(OldNames.Replace("\"brightnes\"", "\"brightness\"")));
        Assert.Contains("RenamedLamp has no field 'brightness'", error.Message);
    }
}
