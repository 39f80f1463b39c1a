/*
 * Checks the stars on the result panel against the points counted up there. A helper sets coins
 * and seconds on the ball field, finishes the stage and shows the panel; the tests then run frames
 * until the points label reads a chosen total.
 */
using Ravindle.Game.Ball;
using Ravindle.Game.Flow;

namespace Ravindle.Game.Tests.Flow;

public class TallyStarsTests
{
    private static readonly string[] Stars = ["star 1", "star 2", "star 3"];

    /// <summary>Stage 0's thresholds are 30, 50 and 70 points; the panel starts its tally on the frame it is shown.</summary>
    private static GameTestContext Finish(int secondsLeft, int coins)
    {
        var game = new GameTestContext();
        game.World.Prefs.SetInt("PlayLevel", 0);
        game.Load("ball-field");
        game.Run(1);
        for (var i = 0; i < coins; i++) game.State.Stage.TakeCoin();
        game.State.Stage.StartCountdown(secondsLeft);
        game.State.Stage.Finish();
        game.Object("result panel").SetActive(true);
        return game;
    }

    private static int Lit(GameTestContext game) => Stars.Count(star => game.Object(star).ActiveInHierarchy);

    /// <summary>
    /// A second is worth 1 point and a coin 5, so the rows total 29, 30, 50 and 70: one point short
    /// of the first star, then exactly on each threshold.
    /// </summary>
    [Theory]
    [InlineData(29, 0, 0)]
    [InlineData(25, 1, 1)]
    [InlineData(40, 2, 2)]
    [InlineData(60, 2, 3)]
    public void Once_counted_the_panel_shows_the_stars_the_points_earn(int secondsLeft, int coins, int stars)
    {
        var game = Finish(secondsLeft, coins);
        var total = (secondsLeft + 5 * coins).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(game.Runner.RunUntil(_ => game.Runner.LabelText("points") == total, 600));
        game.Run(1);
        Assert.Equal(stars, Lit(game));
    }

    [Fact]
    public void Each_star_lights_when_the_count_reaches_it_and_grows_in_to_full_size()
    {
        var game = Finish(60, 2);
        Assert.True(game.Runner.RunUntil(_ => game.Runner.LabelText("points") == "30", 600));
        game.Run(1);
        Assert.Equal(1, Lit(game));
        var star = game.Object("star 1");
        Assert.True(star.LocalScale.X is > 0 and < 1.2f);
        // Thirty frames finish the growth, yet the count is still short of 50, so the second star
        // must stay dark.
        game.Run(30);
        Assert.Equal(1f, star.LocalScale.X, 4);
        Assert.Equal(1, Lit(game));
    }
}
