/*
 * Loads the models scene and checks that its sprite and camera fields arrive in the components.
 * The second test loads the scene into a world that doesn't declare its sprites and expects an
 * error that says where the problem is.
 */
using System.Numerics;
using Ravindle.Engine.Content;
using Ravindle.Engine.Rendering;

namespace Ravindle.Engine.Tests.Rendering;

public class SpriteSceneTests
{
    [Fact]
    public void Sprite_and_camera_fields_come_from_the_scene_file()
    {
        var world = ModelFixtures.ModelsScene(out _);
        var sprite = world.Find("red ball")!.Get<Sprite>()!;
        Assert.Equal("ball/red", sprite.Picture?.Name);
        // The component holds the very object that the resources hand out, not an equal copy.
        Assert.Same(world.Resources.Sprite("ball/red"), sprite.Picture);
        Assert.Equal(50, sprite.SortingOrder);
        Assert.Equal(Color.Parse("#FFFFFF80"), sprite.Color);
        Assert.True(sprite.FlipX);
        Assert.Equal(new Vector2(2f, 1f), sprite.Size);

        var coin = world.Find("coin")!.Get<Sprite>()!;
        Assert.Equal(Color.White, coin.Color);
        Assert.False(coin.FlipX);
        Assert.Equal(Vector2.One, coin.Size);

        var camera = world.FindComponent<Camera>()!;
        Assert.Equal(8f, camera.Height);
        Assert.Equal(1.5f, camera.Aspect);
        Assert.Equal(Color.Parse("#8FD16A"), camera.Background);
        Assert.True(camera.IsMain);
        Assert.Same(camera, Camera.Main(world));
    }

    [Fact]
    public void A_scene_naming_an_undeclared_sprite_does_not_load_and_names_the_object_and_field()
    {
        // A plain test world, unlike the one from ModelFixtures, has no 'ball/red' among its
        // sprites, so the load fails on that reference.
        var world = TestWorlds.Create();
        var error = Assert.Throws<ContentException>(() => world.LoadSceneNow("models"));
        Assert.Equal("ball", error.ObjectLabel);
        Assert.Equal("Sprite.Picture", error.Field);
        Assert.Contains("no sprite named 'ball/red'", error.Problem);
        // A failed load leaves no objects of the scene behind in the world.
        Assert.Empty(world.Roots);
    }
}
