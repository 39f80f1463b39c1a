/*
 * Ends a run by finishing or by time, then tries both ends again, and checks that the first end
 * alone is accepted, raises its event and decides the phase.
 */
using Ravindle.Game.Stages;

namespace Ravindle.Game.Tests.Stages;

public class StageRunTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_run_ends_once_and_the_other_end_then_changes_nothing(bool finishFirst)
    {
        var run = new StageRun();
        var heard = new List<string>();
        run.Finished += () => heard.Add("finished");
        run.TimedOut += () => heard.Add("time over");

        Assert.True(finishFirst ? run.Finish() : run.EndByTime());
        // Both ends are tried, so a repeat is refused as well as the opposite.
        Assert.False(run.Finish());
        Assert.False(run.EndByTime());

        Assert.Equal(new[] { finishFirst ? "finished" : "time over" }, heard);
        Assert.Equal(finishFirst ? StagePhase.Finished : StagePhase.TimeOver, run.Phase);
    }
}
