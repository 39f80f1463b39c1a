using System.Numerics;

namespace Ravindle.Game.Tests.Ball;

public class FollowCameraTests
{
    /// <summary>The camera as the ball stands near a corner of the stage: on a side the floor is no larger than the
    /// view (16 × 10), it keeps to the floor's middle (0); on a longer side it follows the ball.</summary>
    [Theory]
    [InlineData("level0-1", -7f, -4f, true, true)]
    [InlineData("level0-7", -7f, -7f, true, false)]
    [InlineData("level1-1", -13f, -7f, false, false)]
    public void The_camera_keeps_to_a_floor_no_larger_than_the_view_and_follows_the_ball_past_it(string scene, float x, float y, bool keepsX, bool keepsY)
    {
        var game = new GameTestContext();
        game.Load(scene);
        game.Run(1);
        game.Object("red ball").Position = new Vector3(x, y, 0f);
        game.Run(1);
        var ball = game.Object("red ball").Position;
        var camera = game.Object("Main Camera").Position;
        Assert.Equal((keepsX ? 0f : ball.X, keepsY ? 0f : ball.Y), (camera.X, camera.Y));
    }
}
