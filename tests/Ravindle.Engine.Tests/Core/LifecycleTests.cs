/*
 * Pins down when components are created, started, stepped, run and destroyed. CallbackRecorder
 * writes each callback as "frame:label:event" into one static Journal, and the tests compare that
 * list with the expected order. The journal is shared, so it is cleared before each test and the
 * class sits in a collection that runs alone. Frames last 1/60 second, which fixes the frame
 * numbers expected below.
 */
using Ravindle.Engine.Core;

namespace Ravindle.Engine.Tests.Core;

[Collection("journal")]
public class LifecycleTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so this clears what the test before
    /// it wrote.
    /// </summary>
    public LifecycleTests() => CallbackRecorder.Journal.Clear();

    [Fact]
    public void Callbacks_come_in_frame_order_and_start_runs_once_before_the_first_frame()
    {
        var world = TestWorlds.Create();
        var thing = world.Create("thing");
        thing.Add(new CallbackRecorder { Label = "a" });
        Assert.Equal(new[] { "0:a:created" }, CallbackRecorder.Journal);

        world.Run(2);
        // Frame 1 has no physics step yet (1/60 < 0.02); frame 2 does, before the start of nothing new.
        Assert.Equal(new[] { "0:a:created", "1:a:start", "1:a:frame", "2:a:step", "2:a:frame" }, CallbackRecorder.Journal);
    }

    [Fact]
    public void A_copy_made_during_a_frame_is_created_at_once_and_starts_before_its_first_frame()
    {
        var world = TestWorlds.Create();
        var original = world.Create("original");
        original.Add(new CallbackRecorder { Label = "o" });
        world.Run(1);
        CallbackRecorder.Journal.Clear();

        // The copy is created inside this call, before the next line can rename it, so its first
        // entry still carries the label "o" and frame 1. From then on it logs as "c".
        var copy = world.Instantiate(original);
        ((CallbackRecorder)copy.Components[0]).Label = "c";
        world.Run(1);

        Assert.Contains("1:o:created", CallbackRecorder.Journal.Take(1));
        Assert.Equal(new[] { "2:c:start", "2:o:frame", "2:c:frame" }, CallbackRecorder.Journal.Skip(1).Where(l => !l.Contains("step")));
    }

    [Fact]
    public void Inactive_objects_get_no_callbacks_and_are_created_when_first_activated()
    {
        var world = TestWorlds.Create();
        var parent = world.Create("parent");
        parent.SetActive(false);
        var child = world.Create("child", parent);
        child.Add(new CallbackRecorder { Label = "k" });
        world.Run(3);
        Assert.Empty(CallbackRecorder.Journal);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);

        // Creation is logged during this call, while the clock still shows frame 3; the start
        // waits for frame 4.
        parent.SetActive(true);
        world.Run(1);
        Assert.Equal(new[] { "3:k:created", "4:k:start", "4:k:frame" }, CallbackRecorder.Journal);
    }

    public enum Hold { Disabled, Inactive, Paused }

    /// <summary>The start phase passes over a world where nothing changed; a component kept from starting must still
    /// start in the first frame it may, however many idle frames ran before.</summary>
    [Theory]
    [InlineData(Hold.Disabled)]
    [InlineData(Hold.Inactive)]
    [InlineData(Hold.Paused)]
    public void A_component_held_from_starting_starts_in_the_first_frame_it_may(Hold hold)
    {
        var world = TestWorlds.Create();
        world.Create("busy").Add(new CallbackRecorder { Label = "b" });
        var thing = world.Create("thing");
        if (hold == Hold.Paused) world.Paused = true;
        // Added while the object is active, then held, so the component is already created and
        // only its start is outstanding. That sets the inactive case apart from the test above,
        // where creation waits too.
        var held = thing.Add(new CallbackRecorder { Label = "h" });
        if (hold == Hold.Disabled) held.Enabled = false;
        if (hold == Hold.Inactive) thing.SetActive(false);
        world.Run(5);
        Assert.DoesNotContain(CallbackRecorder.Journal, line => line.Contains(":h:start"));

        if (hold == Hold.Disabled) held.Enabled = true;
        if (hold == Hold.Inactive) thing.SetActive(true);
        world.Paused = false;
        world.Run(1);
        // The frame number is read from the clock, so the check holds whether or not paused frames
        // are counted.
        Assert.Contains($"{world.Clock.Frame}:h:start", CallbackRecorder.Journal);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_or_after_its_delay_and_takes_the_children()
    {
        var world = TestWorlds.Create();
        var a = world.Create("a");
        var b = world.Create("b");
        var bChild = world.Create("b-child", b);
        bChild.Add(new CallbackRecorder { Label = "bc" });
        world.Run(1);

        world.Destroy(a);
        Assert.NotNull(world.Find("a"));
        // Asked for after frame 1, and 0.5 seconds is 30 frames of 1/60, so it falls due in frame
        // 31. The runs below reach frame 2, then 30 where b still stands, then 31 where it is
        // gone.
        world.Destroy(b, 0.5);
        world.Run(1);
        Assert.Null(world.Find("a"));
        Assert.NotNull(world.Find("b-child"));

        world.Run(28);
        Assert.NotNull(world.Find("b"));
        world.Run(1);
        Assert.Null(world.Find("b"));
        Assert.True(bChild.IsDestroyed);
        Assert.Equal("31:bc:destroyed", CallbackRecorder.Journal.Last());
    }

    [Fact]
    public void A_throwing_callback_is_logged_with_its_object_and_component_and_the_frame_goes_on()
    {
        var world = TestWorlds.Create(out var log);
        world.Create("bad").Add<Thrower>();
        // Made after the thrower, so its frame callback comes later in the same frame and would be
        // lost if the exception ended the frame.
        var good = world.Create("good");
        good.Add(new CallbackRecorder { Label = "g" });
        world.Run(2);
        Assert.Contains(log.Lines, l => l.Contains("'bad'") && l.Contains("Thrower.OnFrame") && l.Contains("level designer"));
        Assert.Contains("2:g:frame", CallbackRecorder.Journal);
    }

    public sealed class Thrower : Component
    {
        protected override void OnFrame() => throw new InvalidOperationException("a level designer's mistake");
    }
}

/// <summary>
/// The journal is static, so a test elsewhere that adds a recorder could write into it midway. With
/// parallel running off, xUnit runs this collection while no other is running.
/// </summary>
[CollectionDefinition("journal", DisableParallelization = true)]
public class JournalCollection
{
}
