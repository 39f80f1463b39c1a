/*
 * Checks the list of sprite draws collected from a world: which sprites are in it, in what order,
 * and with what placement. AddSprite puts a sprite on a new object, optionally under a parent, and
 * Collect gathers the draws into a fresh list.
 */
using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Rendering;

namespace Ravindle.Engine.Tests.Rendering;

public class DrawListTests
{
    private static Sprite AddSprite(GameWorld world, string name, int order, SceneObject? parent = null)
    {
        var sprite = world.Create(name, parent).Add<Sprite>();
        // The picture has to be known to the world's resources, which is why these tests start
        // from ModelFixtures.World().
        sprite.Picture = world.Resources.Sprite("coin");
        sprite.SortingOrder = order;
        return sprite;
    }

    private static List<SpriteDraw> Collect(GameWorld world)
    {
        var draws = new List<SpriteDraw>();
        DrawList.Collect(world, draws);
        return draws;
    }

    [Fact]
    public void Shown_sprites_come_back_to_front_with_ties_in_scene_order()
    {
        var world = ModelFixtures.World();
        AddSprite(world, "front", 5).Color = Color.Black;
        AddSprite(world, "middle", 1);
        AddSprite(world, "front too", 5).Color = Color.Clear;
        AddSprite(world, "back", 0);
        AddSprite(world, "switched off", 0).Enabled = false;
        AddSprite(world, "no picture", 0).Picture = null;
        var hidden = world.Create("hidden");
        AddSprite(world, "under hidden", 0, hidden);
        // The sprite below it stays enabled; it drops out only because its parent is inactive.
        hidden.SetActive(false);

        var draws = Collect(world);
        Assert.Equal(new[] { 0, 1, 5, 5 }, draws.Select(d => d.SortingOrder));
        // Both of these have order 5, so only the colours tell them apart. Black was created first
        // and must stay first.
        Assert.Equal(Color.Black, draws[2].Color);
        Assert.Equal(Color.Clear, draws[3].Color);
    }

    [Fact]
    public void A_sprite_is_placed_by_its_objects_world_placement_and_flips_by_its_width()
    {
        var world = ModelFixtures.World();
        var parent = world.Create("parent");
        parent.LocalPosition = new Vector3(1f, 1f, 0f);
        parent.LocalRotation = 90f;
        parent.LocalScale = new Vector3(2f, 2f, 1f);
        var sprite = AddSprite(world, "child", 0, parent);
        sprite.Owner.LocalPosition = new Vector3(1f, 0f, 0f);
        sprite.Owner.LocalScale = new Vector3(0.5f, 1.5f, 1f);
        sprite.Size = new Vector2(2f, 1f);
        sprite.FlipX = true;

        var draw = Assert.Single(Collect(world));
        // The child's (1, 0) is scaled by 2 to (2, 0), turned by 90 degrees to (0, 2) and moved by
        // (1, 1) to (1, 3).
        Assert.Equal(1f, draw.Center.X, 1e-5f);
        Assert.Equal(3f, draw.Center.Y, 1e-5f);
        Assert.Equal(90f, draw.Rotation);
        // Width is 2 * 0.5 * 2 = 2, negative because of the flip; height is 1 * 1.5 * 2 = 3.
        Assert.Equal(new Vector2(-2f, 3f), draw.Size);
        Assert.Equal("coin", draw.Picture.Name);
    }
}
