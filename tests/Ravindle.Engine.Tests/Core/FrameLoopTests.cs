/*
 * Checks that callbacks reach components whose overrides sit in a base class, and that an object
 * copied during a start joins the frame in progress. Small components count their own callbacks,
 * and the tests compare the counts after Run.
 */
using Ravindle.Engine.Core;

namespace Ravindle.Engine.Tests.Core;

public class FrameLoopTests
{
    private class Counting : Component
    {
        public int Steps;
        public int Frames;

        protected override void OnStep() => Steps++;
        protected override void OnFrame() => Frames++;
    }

    private sealed class Inheriting : Counting
    {
    }

    /// <summary>Makes one copy of its object in its start, as the ball makes the shadow countdown.</summary>
    private sealed class CopiesInStart : Component
    {
        /// <summary>
        /// Copied with the component, so OnStart clears it before calling Instantiate. The copy
        /// then gets false and stops there. Otherwise each copy would make another.
        /// </summary>
        public bool makesCopy = true;
        public long StartedIn = -1;
        public int Frames;

        protected override void OnStart()
        {
            StartedIn = World.Clock.Frame;
            if (!makesCopy) return;
            makesCopy = false;
            World.Instantiate(Owner);
        }

        protected override void OnFrame() => Frames++;
    }

    [Fact]
    public void Per_step_and_per_frame_code_inherited_from_a_base_component_still_runs()
    {
        var world = TestWorlds.Create();
        var inheriting = world.Create("thing").Add<Inheriting>();

        world.Run(6);

        // Six frames of 1/60 second make 0.1 second, which holds five steps of 0.02.
        Assert.Equal(5, inheriting.Steps);
        Assert.Equal(6, inheriting.Frames);
    }

    [Fact]
    public void A_copy_made_in_a_start_starts_in_the_same_phase_and_runs_its_first_frame_beside_the_original()
    {
        var world = TestWorlds.Create();
        world.Create("original").Add<CopiesInStart>();

        world.Run(1);

        var both = world.AllObjects.Select(o => o.Get<CopiesInStart>()).OfType<CopiesInStart>().ToList();
        // Both started in frame 1 and had one OnFrame call in it.
        Assert.Equal(new[] { (1L, 1), (1L, 1) }, both.Select(c => (c.StartedIn, c.Frames)));
    }
}
