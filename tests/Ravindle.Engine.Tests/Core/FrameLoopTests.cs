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

    [Fact]
    public void Per_step_and_per_frame_code_inherited_from_a_base_component_still_runs()
    {
        var world = TestWorlds.Create();
        var inheriting = world.Create("thing").Add<Inheriting>();

        world.Run(6);

        Assert.Equal(5, inheriting.Steps);
        Assert.Equal(6, inheriting.Frames);
    }
}
