/*
 * Checks that StateHash gives equal results for equal worlds and different ones after any of the
 * listed changes. Tests either play the headless-walk track in fresh worlds or load the scene and
 * alter one thing between two hashes. Inequality is tested next to equality where it can be,
 * because a hash that varied by itself would pass the inequality alone. HashProbe supplies
 * component fields of several types for the changes.
 */
using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Headless;

namespace Ravindle.Engine.Tests.Headless;

public class StateHashTests
{
    /// <summary>
    /// Builds a new world on each call, so two results can differ through the seed alone.
    /// </summary>
    private static string HashAfterWalk(int seed = 1)
    {
        var runner = HeadlessRunnerTests.NewRunner(seed);
        runner.Play(InputTrack.Load(InputTrackTests.WalkTrackPath));
        return StateHash.Of(runner.World);
    }

    [Fact]
    public void The_same_scene_and_track_in_two_fresh_worlds_give_the_same_hash()
    {
        var first = HeadlessRunnerTests.NewRunner();
        var second = HeadlessRunnerTests.NewRunner();
        var track = InputTrack.Load(InputTrackTests.WalkTrackPath);
        first.Play(track);
        second.Play(track);

        // The descriptions are compared before the hashes because a mismatch there shows what
        // differs, which two hashes cannot.
        Assert.Equal(StateHash.Describe(first.World), StateHash.Describe(second.World));
        Assert.Equal(StateHash.Of(first.World), StateHash.Of(second.World));
        // 64 lowercase hex digits, which is 256 bits.
        Assert.Matches("^[0-9a-f]{64}$", StateHash.Of(first.World));
    }

    [Fact]
    public void One_bit_of_one_stick_step_changes_the_hash()
    {
        string Walk(float x)
        {
            var runner = HeadlessRunnerTests.NewRunner();
            // Across the other axis: a bit added to a larger sum would round away, and the state with it.
            runner.Play(HeadlessRunnerTests.Track(new TrackStep(5, Stick: new Vector2(0f, 0.5f)), new TrackStep(1, Stick: new Vector2(x, 0f))));
            return StateHash.Of(runner.World);
        }

        Assert.Equal(Walk(0.25f), Walk(0.25f));
        // BitIncrement gives the next float above 0.25, the smallest change the stick value can
        // have. The line before shows that equal input repeats, so the difference here comes from
        // that bit.
        Assert.NotEqual(Walk(0.25f), Walk(MathF.BitIncrement(0.25f)));
    }

    [Fact]
    public void The_seed_is_part_of_the_state()
    {
        Assert.Equal(HashAfterWalk(seed: 3), HashAfterWalk(seed: 3));
        Assert.NotEqual(HashAfterWalk(seed: 3), HashAfterWalk(seed: 4));
    }

    /// <summary>
    /// Each name must have a case in the switch below; one without a case ends in its default
    /// branch and throws. A new kind of state needs an entry in both places.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "position by one bit", "rotation", "scale", "name", "tag", "deactivate", "disable", "object order",
        "float field by one bit", "vector field", "string field", "reference to a namesake", "list item",
        "record", "frame", "random draw", "new object",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_kind_of_state_is_in_the_hash(string change)
    {
        var runner = HeadlessRunnerTests.NewRunner();
        runner.LoadScene("headless-walk");
        var world = runner.World;
        var ball = world.Find("red ball")!;
        var probe = world.Find("probe")!.Get<HashProbe>()!;
        // Taken after loading and before any frame, so the one change made below is what separates
        // the two hashes.
        var before = StateHash.Of(world);

        switch (change)
        {
            case "position by one bit": ball.LocalPosition = new Vector3(MathF.BitIncrement(0f), 0f, 0f); break;
            case "rotation": ball.LocalRotation = 90f; break;
            case "scale": ball.LocalScale = new Vector3(1f, 2f, 1f); break;
            case "name": ball.Name = "blue ball"; break;
            case "tag": ball.Tag = "Untagged"; break;
            case "deactivate": ball.SetActive(false); break;
            case "disable": probe.Enabled = false; break;
            // Going under the ball and out again leaves title without a parent but at another
            // place in the order of objects.
            case "object order": world.Find("title")!.SetParent(ball); world.Find("title")!.SetParent(null); break;
            case "float field by one bit": probe.Amount = MathF.BitIncrement(probe.Amount); break;
            // -0f equals 0f in a comparison; the sign bit is what tells them apart.
            case "vector field": probe.Aim = new Vector2(1f, -0f); break;
            case "string field": probe.Note = "N"; break;
            // Several roots are called marker. A hash that wrote a reference as the name of its
            // target could not tell one from another.
            case "reference to a namesake": probe.Target = world.Roots.Last(r => r.Name == "marker"); break;
            case "list item": probe.Counts[2] = 4; break;
            case "record": world.Prefs.SetString("player", "Ana"); break;
            case "frame": runner.RunFrames(1); break;
            // The number drawn is thrown away: the advance of the random generator is the change.
            case "random draw": world.Random.Range(0, 10); break;
            case "new object": world.Create("marker"); break;
            default: throw new ArgumentException(change);
        }

        Assert.NotEqual(before, StateHash.Of(world));
    }

    [Fact]
    public void Reading_the_world_leaves_its_hash_alone()
    {
        var runner = HeadlessRunnerTests.NewRunner();
        runner.LoadScene("headless-walk");
        var before = StateHash.Of(runner.World);
        // A lookup, summary or description that ran a frame or drew a random number would show
        // here, since both alter the hash.
        _ = runner.LabelText("title");
        _ = HeadlessSummary.Of(runner.World, "red ball").ToJson();
        _ = StateHash.Describe(runner.World);
        Assert.Equal(before, StateHash.Of(runner.World));
    }
}
