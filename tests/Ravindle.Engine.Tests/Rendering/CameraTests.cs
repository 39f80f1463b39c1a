/*
 * Checks how a camera maps between world and view coordinates, and which camera counts as the main
 * one. StageCamera builds the same camera for each test, and the tests then move it or switch it
 * off.
 */
using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Rendering;

namespace Ravindle.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>Centred on (3, 2), 8 high and 12 wide.</summary>
    private static Camera StageCamera(GameWorld world)
    {
        // Width is height times aspect, 8 * 1.5 = 12, so the view spans x -3 to 9 and y -2 to 6.
        // World x = 6 then maps to (6 + 3) / 12 = 0.75.
        var camera = world.Create("camera").Add<Camera>();
        camera.Owner.LocalPosition = new Vector3(3f, 2f, -10f);
        camera.Height = 8f;
        camera.Aspect = 1.5f;
        return camera;
    }

    [Theory]
    [InlineData(3f, 2f, 0.5f, 0.5f)]
    [InlineData(-3f, -2f, 0f, 0f)]
    [InlineData(9f, 6f, 1f, 1f)]
    [InlineData(6f, 2f, 0.75f, 0.5f)]
    [InlineData(3f, 8f, 0.5f, 1.25f)]
    public void World_points_map_to_the_view_with_y_up_and_back(float x, float y, float viewX, float viewY)
    {
        var camera = StageCamera(TestWorlds.Create());
        // Points outside the view are not clamped: y = 8 gives (8 + 2) / 8 = 1.25.
        var view = camera.WorldToView(new Vector3(x, y, 0f));
        Assert.Equal(viewX, view.X, 1e-6f);
        Assert.Equal(viewY, view.Y, 1e-6f);
        // The way back lands on the z = 0 plane, not at the camera's own z of -10.
        Assert.Equal(new Vector3(x, y, 0f), camera.ViewToWorld(new Vector2(viewX, viewY)));
    }

    [Fact]
    public void The_view_follows_the_cameras_object()
    {
        var camera = StageCamera(TestWorlds.Create());
        camera.Owner.LocalPosition = new Vector3(10f, 0f, -10f);
        Assert.Equal(new Vector2(0.5f, 0.5f), camera.WorldToView(new Vector3(10f, 0f, 0f)));
    }

    [Fact]
    public void The_main_camera_is_the_first_switched_on_camera_marked_main()
    {
        var world = TestWorlds.Create();
        var side = StageCamera(world);
        // The unmarked camera comes first, so finding the other shows that the mark decides. It
        // also leaves nothing to fall back on below.
        side.IsMain = false;
        var main = StageCamera(world);
        Assert.Same(main, Camera.Main(world));

        main.Enabled = false;
        Assert.Null(Camera.Main(world));
        // Switched on again first, so that the null below can only come from the deactivated
        // object.
        main.Enabled = true;
        main.Owner.SetActive(false);
        Assert.Null(Camera.Main(world));
    }
}
