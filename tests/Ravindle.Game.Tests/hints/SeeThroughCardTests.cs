using System.Numerics;
using Ravindle.Engine.UI;
using Ravindle.Game.Hints;

namespace Ravindle.Game.Tests.Hints;

public class SeeThroughCardTests
{
    /// <summary>The first stage's camera rests on its floor's middle and its first hint shows at once; the card lies
    /// about three units above the middle, across most of the view.</summary>
    [Theory]
    [InlineData("hole", 0f, 3.2f, true)]
    [InlineData("coin", -4f, 3.5f, true)]
    [InlineData("eye monster", 3f, 2.6f, true)]
    [InlineData("hole", 0f, 0.5f, false)]
    [InlineData("coin", 7.5f, 3.2f, false)]
    public void The_hint_card_turns_faint_while_something_of_play_lies_under_it(string template, float x, float y, bool faint)
    {
        var game = new GameTestContext();
        game.Load("level0-1");
        game.Run(1);
        Assert.True(game.Object("hint card").ActiveSelf);
        Assert.Equal(1f, game.Object("hint card").Get<Image>()!.Color.A);

        game.World.Instantiate(game.World.Resources.Template(template), new Vector3(x, y, 0f), 0f);
        game.Run(2);
        var card = game.Object("hint card");
        Assert.Equal(faint, card.Get<SeeThroughCard>()!.IsFaint);
        Assert.Equal(faint ? 0.3f : 1f, card.Get<Image>()!.Color.A, 3);
        Assert.Equal(faint ? 0.3f : 1f, game.Object("hint text").Get<TextLabel>()!.Color.A, 3);
    }
}
