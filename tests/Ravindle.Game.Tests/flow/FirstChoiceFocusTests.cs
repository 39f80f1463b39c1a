using Ravindle.Engine.Input;
using Ravindle.Engine.UI;
using Ravindle.Game.Ball;
using Ravindle.Game.Flow;

namespace Ravindle.Game.Tests.Flow;

/// <summary>The panels at a stage's end give the keys their first choice: Retry at the finish, Replay at time over, so
/// Enter (or the pad's A) after the first key that shows the ring presses it.</summary>
public class FirstChoiceFocusTests
{
    [Theory]
    [InlineData(true, "retry")]
    [InlineData(false, "replay")]
    public void The_panel_at_the_end_of_a_stage_puts_the_focus_on_its_way_to_play_again(bool finished, string first)
    {
        var game = new GameTestContext();
        game.Load("level1-1");
        game.Get<Countdown>("timer").Seconds = 2;
        game.Run(finished ? 30 : 200);
        if (finished)
        {
            // As the finish leaves it: the ball stopped, the panel up.
            game.State.Stage.Finish();
            game.Get<PlayerBall>("red ball").TakeControls();
            game.Object("result panel").SetActive(true);
        }
        game.Run(1);

        var button = game.Get<Button>(first);
        Assert.True(button.IsActiveAndEnabled);
        Assert.Same(button, game.World.Ui.Focus.Focused);

        game.Press(Key.PadA);
        Assert.True(game.World.Ui.Focus.RingVisible);
        Assert.Same(button, game.World.Ui.Focus.Focused);
    }
}
