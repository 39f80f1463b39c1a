/*
 * Loads scenes from JSON content into a test world and checks the objects, references, copies and
 * errors that come out. Most tests start from LoadProbeScene, which loads the scene at once with
 * LoadSceneNow. LoadScene only asks for a change, which the next Run carries out at the end of its
 * frame. A load that fails there does not throw out of Run: it is left in LastLoadError while the
 * current scene stays. Tests with scene files of their own write them to a temporary content
 * folder and delete it in a finally block.
 */
using System.Numerics;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.Rendering;

namespace Ravindle.Engine.Tests.Content;

public class SceneFileTests
{
    /// <summary>
    /// The sprite and the clip are declared before the load because the scene refers to them by
    /// name, and a sprite name the library does not know makes the load fail. Folders in extra are
    /// passed on as further content folders.
    /// </summary>
    private static GameWorld LoadProbeScene(out Ravindle.Engine.Diagnostics.CapturedLines log, params string[] extra)
    {
        var world = TestWorlds.Create(out log, extra);
        world.Resources.DeclareSprite("ball-red");
        world.Resources.DeclareClip("coin");
        world.LoadSceneNow("probe-scene");
        return world;
    }

    [Fact]
    public void Every_kind_of_field_is_read_and_references_point_at_the_scene_objects()
    {
        var world = LoadProbeScene(out _);
        var ball = world.Find("red ball")!;
        var probe = ball.Get<Probe>()!;

        Assert.Equal("probe-scene", world.ActiveSceneName);
        Assert.Equal("Player", ball.Tag);
        Assert.Equal(new Vector3(1.5f, -2, 3), ball.LocalPosition);
        Assert.Equal(90f, ball.LocalRotation);
        Assert.Equal(new Vector3(0.22f, 0.22f, 1f), ball.LocalScale);
        Assert.Equal((7, 2.5f, true, "hello", Mood.Sad), (probe.count, probe.speed, probe.flag, probe.label, probe.mood));
        Assert.Equal(new Vector2(0, 1), probe.direction);
        Assert.Equal(new Vector3(1, 2, 0), probe.offset);
        Assert.Equal(Color.Parse("#E8413C80"), probe.tint);
        // Assert.Same matters here: the field must hold the very component living in the world,
        // not an equal one built for the reference.
        Assert.Same(world.Find("other")!.Get<Probe>(), probe.partner);
        Assert.Equal("panel", probe.spawn!.Name);
        Assert.Equal(("ball-red", "coin"), (probe.picture!.Name, probe.sound!.Name));
        // The group reaches "hidden" although world.Find does not, so references in a scene also
        // resolve to inactive objects.
        Assert.Equal(new[] { "other", "hidden" }, probe.group.Select(o => o.Name));
        Assert.Equal(new[] { 1, 2, 3 }, probe.numbers);

        // A reference into a template copy points at the copy, and the copy's inner references stay inside it.
        var hud = world.Find("panel")!;
        var knob = hud.Child(0)!;
        Assert.Same(knob, probe.target);
        Assert.Equal(3, knob.Get<Probe>()!.count);
        Assert.Same(hud.Get<Probe>(), knob.Get<Probe>()!.partner);
        Assert.Same(knob, hud.Get<Probe>()!.target);
        // Position includes the parents' placement, so this also checks that the copy was put
        // where the scene places it.
        Assert.Equal(new Vector3(11, 2, 0), knob.Position);

        foreach (var call in probe.calls) call.Invoke();
        // The first call adds one poke, as the copy test below shows by invoking it alone. The
        // others must add the remaining five, so each call has to reach its method with its
        // argument intact.
        Assert.Equal(6, world.Find("other")!.Get<Probe>()!.pokes);
    }

    [Fact]
    public void The_library_lists_the_sprites_a_loaded_scene_asked_for()
    {
        var world = TestWorlds.Create(out _);
        world.Resources.DeclareSprite("ball-red");
        world.Resources.DeclareSprite("never-shown");
        world.Resources.DeclareClip("coin");
        // Declaring a sprite is not asking for it, so the list is empty until a scene refers to
        // one.
        Assert.Empty(world.Resources.SpritesAskedFor());

        world.LoadSceneNow("probe-scene");

        // "never-shown" is declared but unused and "coin" is a clip, so neither may appear.
        Assert.Equal(["ball-red"], world.Resources.SpritesAskedFor());
    }

    [Fact]
    public void Lookups_see_active_objects_only()
    {
        var world = LoadProbeScene(out _);
        Assert.Null(world.Find("hidden"));
        Assert.Equal(new[] { "red ball" }, world.FindAllWithTag("Player").Select(o => o.Name));
        // AllObjects does include inactive objects, which proves that "hidden" was loaded and is
        // merely skipped by Find.
        Assert.NotNull(world.AllObjects.SingleOrDefault(o => o.Name == "hidden"));
        // Several active objects carry a Probe, so this also fixes which of them is returned.
        Assert.Same(world.Find("red ball")!.Get<Probe>(), world.FindComponent<Probe>());
    }

    [Fact]
    public void A_copy_of_a_live_tree_gets_its_scene_data_but_not_its_run_time_state_and_inner_references_follow()
    {
        var world = LoadProbeScene(out _);
        var hud = world.Find("panel")!;
        // Both fields change after loading, but only runtimeOnly is marked Transient. The copy
        // must therefore take the current label and not the one from the file, while runtimeOnly
        // starts again at 0.
        hud.Get<Probe>()!.runtimeOnly = 9;
        hud.Get<Probe>()!.label = "changed";

        var copy = world.Instantiate(hud, new Vector3(0, 5, 0), 0);
        var copyProbe = copy.Get<Probe>()!;
        Assert.Equal("panel(Clone)", copy.Name);
        Assert.Equal("changed", copyProbe.label);
        Assert.Equal(0, copyProbe.runtimeOnly);
        // The original panel refers to its own knob and the knob back to the panel. In the copy
        // both references must be turned to the copied pair, or the copy would act on the
        // original.
        Assert.Same(copy.Child(0), copyProbe.target);
        Assert.Same(copyProbe, copy.Child(0)!.Get<Probe>()!.partner);
        Assert.Equal(new Vector3(0, 5, 0), copy.Position);

        // References that leave the copied tree keep pointing at the originals; lists are not shared.
        var ballProbe = world.Find("red ball")!.Get<Probe>()!;
        var ballCopy = world.Instantiate(ballProbe.Owner).Get<Probe>()!;
        Assert.Same(ballProbe.partner, ballCopy.partner);
        Assert.NotSame(ballProbe.group, ballCopy.group);
        // The call sits in the copied list, but its target lies outside the copied tree, so the
        // poke lands on the original partner.
        ballCopy.calls[0].Invoke();
        Assert.Equal(1, ballProbe.partner!.pokes);
    }

    [Fact]
    public void A_template_copied_under_a_parent_keeps_its_local_placement()
    {
        var world = LoadProbeScene(out _);
        var parent = world.Create("holder");
        parent.LocalPosition = new Vector3(100, 0, 0);
        var entry = world.Instantiate(world.Resources.Template("panel"), parent);
        Assert.Same(parent, entry.Parent);
        // The holder stands at x = 100 and the knob lies at (1, 2, 0) relative to it, which gives
        // (101, 2, 0). Had the template kept its world placement instead, x would still be 1.
        Assert.Equal(new Vector3(101, 2, 0), entry.Child(0)!.Position);
    }

    [Fact]
    public void A_scene_change_requested_during_a_frame_happens_at_its_end_and_keeps_only_the_survivors()
    {
        var world = LoadProbeScene(out _);
        // The keeper is made at run time and is in no scene file, so only KeepAcrossScenes can
        // carry it over.
        var keeper = world.Create("AdManager");
        world.KeepAcrossScenes(keeper);
        var ball = world.Find("red ball")!;

        world.LoadScene("probe-scene");
        // The request alone changes nothing: the old ball is still the one found until the frame
        // has run.
        Assert.Same(ball, world.Find("red ball"));
        world.Run(1);

        Assert.True(ball.IsDestroyed);
        Assert.NotSame(ball, world.Find("red ball"));
        Assert.Same(keeper, world.Find("AdManager"));
        // The same scene is loaded again, so a leftover from the first load would show up as a
        // second "red ball".
        Assert.Single(world.Roots, r => r.Name == "red ball");
    }

    /// <summary>
    /// Each row holds the text of a scene file and the fragments its error message must contain.
    /// The first text stops in the middle of an object, so only a line and column can be named.
    /// Items in a list count from zero: in [1, "x"] the bad one is item 1. The last row has
    /// "retried", one swap away from the "retired" field that Probe lists as ignored, and must
    /// still fail, so a misspelled name is not let through with the retired one.
    /// </summary>
    public static TheoryData<string, string[]> BadScenes => new()
    {
        { "{ \"objects\": [ { \"id\": \"a\" ", new[] { "line 1", "column" } },
        { "{ \"objects\": [ { \"id\": \"a\", \"components\": [ { \"type\": \"Nope\" } ] } ] }", new[] { "object 'a'", "field 'Nope'", "unknown component type" } },
        { "{ \"objects\": [ { \"id\": \"a\", \"components\": [ { \"type\": \"Probe\", \"cuont\": 1 } ] } ] }", new[] { "object 'a'", "Probe.cuont", "no field" } },
        { "{ \"objects\": [ { \"id\": \"a\", \"components\": [ { \"type\": \"Probe\", \"count\": \"seven\" } ] } ] }", new[] { "Probe.count", "whole number", "\"seven\"" } },
        { "{ \"objects\": [ { \"id\": \"a\", \"components\": [ { \"type\": \"Probe\", \"target\": \"ghost\" } ] } ] }", new[] { "Probe.target", "no object with id 'ghost'" } },
        { "{ \"objects\": [ { \"id\": \"a\", \"components\": [ { \"type\": \"Probe\", \"direction\": [1] } ] } ] }", new[] { "Probe.direction", "array of 2 numbers" } },
        { "{ \"objects\": [ { \"id\": \"a\", \"components\": [ { \"type\": \"Probe\", \"picture\": \"nothing\" } ] } ] }", new[] { "Probe.picture", "no sprite named 'nothing'" } },
        { "{ \"objects\": [ { \"id\": \"a\", \"components\": [ { \"type\": \"Probe\", \"numbers\": [1, \"x\"] } ] } ] }", new[] { "Probe.numbers", "item 1" } },
        { "{ \"objects\": [ { \"id\": \"a\", \"components\": [ { \"type\": \"Probe\", \"calls\": [ { \"object\": \"a\", \"component\": \"Probe\", \"method\": \"Fly\" } ] } ] } ] }", new[] { "Probe.calls", "no public method Fly" } },
        { "{ \"objects\": [ { \"id\": \"a\", \"positon\": [0, 0] } ] }", new[] { "object 'a'", "field 'positon'", "unknown object key" } },
        { "{ \"objects\": [ { \"id\": \"a\" }, { \"id\": \"a\" } ] }", new[] { "used twice" } },
        { "{ \"objects\": [ { \"id\": \"x\", \"template\": \"missing-template\" } ] }", new[] { "no template named 'missing-template'" } },
        { "{ \"objects\": [ { \"id\": \"x\", \"template\": \"panel\", \"set\": { \"nope\": { \"Probe\": { \"count\": 1 } } } } ] }", new[] { "set.nope", "no object with this id" } },
        // An object outside the instance whose id happens to read like one inside it is out of the instance's reach.
        { "{ \"objects\": [ { \"id\": \"x/lamp\", \"components\": [ { \"type\": \"Probe\" } ] }, { \"id\": \"x\", \"template\": \"panel\", \"set\": { \"lamp\": { \"Probe\": { \"count\": 1 } } } } ] }", new[] { "set.lamp", "no object with this id" } },
        { "{ \"objects\": [ { \"id\": \"a\", \"components\": [ { \"type\": \"Probe\", \"retried\": 1 } ] } ] }", new[] { "Probe.retried", "no field" } },
    };

    [Theory]
    [MemberData(nameof(BadScenes))]
    public void A_bad_scene_file_names_the_file_object_and_field_and_the_running_scene_stays(string text, string[] expected)
    {
        var folder = Directory.CreateTempSubdirectory("ravindle-scenes-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(folder, "scenes"));
            File.WriteAllText(Path.Combine(folder, "scenes", "broken.json"), text);
            // The folder is added to the usual content, so the probe scene still loads and
            // "broken" is found as well.
            var world = LoadProbeScene(out var log, folder);
            var ball = world.Find("red ball");

            world.LoadScene("broken");
            // The load is attempted in this frame. Run returns normally, and the failure has to be
            // read from the world and the log.
            world.Run(1);

            Assert.Equal("probe-scene", world.ActiveSceneName);
            // The same instance must remain. A scene that was torn down and loaded again would
            // pass a check by name only.
            Assert.Same(ball, world.Find("red ball"));
            var error = world.LastLoadError!;
            Assert.Contains("broken.json", error.Message);
            foreach (var part in expected) Assert.Contains(part, error.Message);
            Assert.Contains(log.Lines, l => l.Contains("Scene 'broken' was not loaded") && l.Contains("broken.json"));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_missing_scene_is_a_clear_error_and_content_folders_given_first_win()
    {
        // No folder or log is needed for the first half, since a missing name fails before there
        // is a file to read.
        var world = LoadProbeScene(out _);
        world.LoadScene("no-such-scene");
        world.Run(1);
        Assert.Contains("no scene named 'no-such-scene'", world.LastLoadError!.Message);

        var folder = Directory.CreateTempSubdirectory("ravindle-override-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(folder, "scenes"));
            // This has the same name as the scene in the usual content, so finding "replacement"
            // shows which file was read. The object has an id and no name, and is found by that
            // id.
            File.WriteAllText(Path.Combine(folder, "scenes", "probe-scene.json"), "{ \"objects\": [ { \"id\": \"replacement\" } ] }");
            var overridden = TestWorlds.Create(out _, folder);
            overridden.LoadSceneNow("probe-scene");
            Assert.NotNull(overridden.Find("replacement"));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
