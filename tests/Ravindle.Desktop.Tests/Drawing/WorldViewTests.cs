using System.Numerics;
using Ravindle.Desktop.Drawing;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.Rendering;

namespace Ravindle.Desktop.Tests.Drawing;

public class WorldViewTests
{
    private static WorldView ViewFrom(Vector3 cameraAt, float height = 10f)
    {
        var node = new SceneObject("camera") { LocalPosition = cameraAt };
        var camera = new Camera { Height = height };
        node.Add(camera);
        return new WorldView(camera);
    }

    [Theory]
    [InlineData(0, 0, 0, 0, 640, 400)]
    [InlineData(0, 0, -8, 5, 0, 0)]
    [InlineData(0, 0, 8, -5, 1280, 800)]
    [InlineData(0, 0, 1, 1, 720, 320)]
    [InlineData(3, -2, 3, -2, 640, 400)]
    [InlineData(3, -2, 3, 0.5, 640, 200)]
    public void The_camera_centres_its_object_and_world_y_points_up_the_picture(float cx, float cy, float wx, float wy, float px, float py)
    {
        var at = ViewFrom(new Vector3(cx, cy, -10)).ToContent(new Vector2(wx, wy));
        Assert.Equal(px, at.X, 3);
        Assert.Equal(py, at.Y, 3);
    }

    [Fact]
    public void A_taller_camera_shows_more_world_in_the_same_pixels()
    {
        var view = ViewFrom(Vector3.Zero, height: 20f);
        Assert.Equal(40f, view.PixelsPerUnitY, 3);
        Assert.Equal(new Vector2(680, 360), view.ToContent(new Vector2(1, 1)));
    }

    /// <summary>Every corner of a turned, scaled, mirrored sprite lands in the picture where raylib's textured
    /// rectangle puts it, checked against the world's own transform.</summary>
    [Theory]
    [InlineData(0f, 1f, 1f, false)]
    [InlineData(30f, 1f, 1f, false)]
    [InlineData(90f, 2f, 0.5f, false)]
    [InlineData(-45f, 1.5f, 1.5f, true)]
    [InlineData(180f, 1f, 2f, true)]
    public void Sprites_turn_counter_clockwise_on_screen_as_in_the_world(float rotation, float scaleX, float scaleY, bool flip)
    {
        var view = ViewFrom(new Vector3(1, 2, -10));
        var node = new SceneObject("sprite") { LocalPosition = new Vector3(-2, 3, 0), LocalRotation = rotation, LocalScale = new Vector3(scaleX, scaleY, 1) };
        var sprite = new Sprite { Picture = new SpriteAsset("coin"), Size = new Vector2(1.5f, 1f), FlipX = flip };
        node.Add(sprite);
        var draw = new SpriteDraw(sprite.Picture!, new Vector2(-2, 3), sprite.Size * new Vector2(flip ? -scaleX : scaleX, scaleY), rotation, Color.White, 0);
        var placed = view.Place(draw);
        Assert.Equal(flip, placed.FlipX);

        foreach (var (u, v) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            // (u, v) is a corner of the picture as drawn: u right, v down the texture.
            var local = new Vector3(u * sprite.Size.X / 2, -v * sprite.Size.Y / 2, 0);
            var world = node.TransformPoint(local);
            var expected = view.ToContent(new Vector2(world.X, world.Y));
            var actual = RaylibCorner(placed, u, v);
            Assert.Equal(expected.X, actual.X, 2);
            Assert.Equal(expected.Y, actual.Y, 2);
        }
    }

    /// <summary>Where DrawTexturePro puts a corner of its destination rectangle, given its origin at the middle and a
    /// rotation in degrees about that origin, clockwise on the y-down screen.</summary>
    private static Vector2 RaylibCorner(SpritePlacement placed, float u, float v)
    {
        var offset = new Vector2(u * placed.Size.X / 2, v * placed.Size.Y / 2);
        var (sin, cos) = MathF.SinCos(placed.Rotation * MathF.PI / 180f);
        return placed.Center + new Vector2(offset.X * cos - offset.Y * sin, offset.X * sin + offset.Y * cos);
    }
}
