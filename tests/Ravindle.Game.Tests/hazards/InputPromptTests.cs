using Ravindle.Engine.Input;

namespace Ravindle.Game.Tests.Hazards;

/// <summary>The bonus board's prompt says "Click" to a pointer player and how to choose by keys to a keyboard one.</summary>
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

        game.World.Input.SetHover(new System.Numerics.Vector2(10f, 10f));
        game.Run(2);
        Assert.Equal("Click a spot to roll there", game.Runner.LabelText("result"));
    }
}
