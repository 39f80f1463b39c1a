using System.Numerics;
using Ravindle.Engine.UI;

namespace Ravindle.Game.Tests.Flow;

public class BonusTimeTests
{
    [Fact]
    public void The_popup_climbs_a_step_every_frame_fades_and_is_gone_after_15_s()
    {
        var game = new GameTestContext();
        game.Load("ball-field");
        game.Run(1);
        var popup = game.World.Instantiate(game.World.Resources.Template("bonus time caneva"), new Vector3(1f, 2f, 0f), 0f);
        var picture = popup.Child(0)!;
        var rect = picture.Get<UiRect>()!;
        rect.Pivot = Vector2.Zero;
        game.Run(1);
        Assert.Equal((new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f)), (rect.AnchorMin, rect.AnchorMax, rect.Pivot));

        var height = picture.Position.Y;
        game.Run(10);
        game.World.Ui.UpdateLayout();
        Assert.Equal(height + 10f, picture.Position.Y, 3);
        Assert.Equal(1f, picture.Get<Image>()!.Color.A);

        game.Run(40);
        Assert.InRange(picture.Get<Image>()!.Color.A, 0.1f, 0.95f);
        // Started on frame 2: 0.5 s held, then 20 fade steps of 0.05 s and the check that finds alpha below 0,
        // so the popup goes on frame 2 + 90. It is frame 52 now.
        game.Run(2 + 90 - 52 - 1);
        Assert.False(popup.IsDestroyed);
        game.Run(1);
        Assert.True(popup.IsDestroyed);
        Assert.True(picture.IsDestroyed);
    }
}
