/*
 * Drives a ball at a thin wall and checks that its centre stays on the near side. Steering sets
 * the velocity again at each physics step, so a contact can't simply stop the ball and end the
 * test early. The wall is either a box or an edge, met head on or at a slant.
 */
using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Physics;

namespace Ravindle.Engine.Tests.Physics;

public class TunnellingTests
{
    /// <summary>A thin vertical wall at x, too tall to slide past in a test: a 0.05-wide box or a bare edge.</summary>
    public static SceneObject Wall(GameWorld world, string kind, float x)
    {
        var wall = world.Create("wall");
        wall.LocalPosition = new Vector3(x, 0f, 0f);
        if (kind == "box") wall.Add(new BoxCollider { Size = new Vector2(0.05f, 100f) });
        else wall.Add(new EdgeCollider { Points = new() { new Vector2(0f, -50f), new Vector2(0f, 50f) } });
        return wall;
    }

    [Theory]
    [InlineData("box", 0f)]
    [InlineData("edge", 0f)]
    [InlineData("box", 40f)]
    [InlineData("edge", 40f)]
    [InlineData("box", 75f)]
    [InlineData("edge", 75f)]
    public void A_ball_steered_at_12_units_a_second_never_gets_through_a_thin_wall(string kind, float degreesOffAxis)
    {
        var world = TestWorlds.Create();
        Wall(world, kind, x: 1f);
        const float radius = 0.2f;
        var ball = world.Ball(new Vector2(0.05f, 0f), radius);
        var (sin, cos) = MathF.SinCos(degreesOffAxis * MathF.PI / 180f);
        ball.Add(new Steering { Velocity = 12f * new Vector2(cos, sin) });

        // The maximum is taken after each frame, so a ball that slips through and is pushed back
        // still fails.
        var furthest = float.MinValue;
        for (var frame = 0; frame < 60; frame++)
        {
            world.RunFrame();
            furthest = MathF.Max(furthest, ball.Position.X);
        }

        // The lower bound shows that the ball really left its start at 0.05. The upper one is the
        // centre of a ball touching the wall's middle line, 0.8, plus 0.02 of slack.
        Assert.InRange(furthest, 0.5f, 1f - radius + 0.02f);
    }
}
