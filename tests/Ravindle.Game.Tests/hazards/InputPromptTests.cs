using Ravindle.Engine.Input;
using Ravindle.Engine.UI;

namespace Ravindle.Game.Tests.Hazards;

/// <summary>The bonus board's prompt says "Click" to a pointer player, how to choose by keys to a keyboard one, and
/// by the d-pad to a pad one, naming the key that presses as the bindings have it, the pad's drawn in the line.</summary>
public class InputPromptTests
{
    [Fact]
    public void The_board_prompt_follows_the_input_in_use()
    {
        var game = new GameTestContext();
        game.Load("bonus board");
        game.Run(2);
        Assert.Equal("Click a spot to roll there", game.Runner.LabelText("result"));

        game.Press(Key.Tab);
        Assert.Equal("Choose a spot with the arrows, then press Enter", game.Runner.LabelText("result"));

        game.Press(Key.PadRight);
        Assert.Equal("Choose a spot with the d-pad, then press A", game.Runner.LabelText("result"));
        Assert.Contains(game.Get<TextLabel>("result").Runs, run => run is { Text: "A", Style.Picture: "pad-a" });

        game.World.Input.Bindings = Bindings.Defaults.Rebind(InputAction.Confirm, Key.Q).Bindings;
        game.Press(Key.Right);
        Assert.Equal("Choose a spot with the arrows, then press Q", game.Runner.LabelText("result"));

        game.World.Input.SetHover(new System.Numerics.Vector2(10f, 10f));
        game.Run(2);
        Assert.Equal("Click a spot to roll there", game.Runner.LabelText("result"));
    }
}
