/*
 * Changes sign-in, stage and rating state in one game context, then checks that a second context
 * in the same process still has its defaults.
 */
namespace Ravindle.Game.Tests;

public class GameStateTests
{
    [Fact]
    public void Two_games_in_one_process_share_no_state()
    {
        var first = new GameTestContext();
        var second = new GameTestContext();
        first.State.Reports.SignedIn = true;
        first.State.Stage.BallLost();
        first.State.Stage.StartCountdown(12);
        first.State.RatingAsked = true;

        // A shared sign-in would let this score reach the second recorder.
        second.State.Reports.ReportTotalScore(10);

        Assert.Empty(((RecordedGameServices)second.GameServices).Calls);
        Assert.Equal((false, false, 0, false),
            (second.State.Reports.SignedIn, second.State.Stage.BallDied, second.State.Stage.ScoredSeconds, second.State.RatingAsked));
    }
}
