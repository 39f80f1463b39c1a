/*
 * Checks the list of sprite draws that DrawList.Collect fills from a world: which sprites are in
 * it, in what order, and with what centre, rotation and size. Draws are sorted by SortingOrder,
 * and equal orders keep scene order, which in these tests is the order of creation. Components
 * that implement ISpriteSource add draws of their own and are sorted in with the sprites.
 */
using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Rendering;
using Ravindle.Engine.Tests.UI;

namespace Ravindle.Engine.Tests.Rendering;

public class DrawListTests
{
    /// <summary>
    /// The "coin" picture is declared by ModelFixtures.World, so the world has to come from there.
    /// The order of calls matters, since it settles ties.
    /// </summary>
    private static Sprite AddSprite(GameWorld world, string name, int order, SceneObject? parent = null)
    {
        var sprite = world.Create(name, parent).Add<Sprite>();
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
        // Switching off the parent must also leave out the child, whose own sprite is still
        // enabled.
        hidden.SetActive(false);

        var draws = Collect(world);
        Assert.Equal(new[] { 0, 1, 5, 5 }, draws.Select(d => d.SortingOrder));
        // The two colours tell the tied sprites apart: "front" was made first and comes first.
        // Color.Clear doesn't keep a sprite off the list.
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
        // The child's (1, 0) is doubled to (2, 0) by the parent's scale, turned by 90 degrees to
        // (0, 2), then moved by (1, 1) to (1, 3). The tolerance allows for rounding in the
        // rotation.
        Assert.Equal(1f, draw.Center.X, 1e-5f);
        Assert.Equal(3f, draw.Center.Y, 1e-5f);
        Assert.Equal(90f, draw.Rotation);
        // Width is 2 * 0.5 * 2 = 2, negative because of the flip; height is 1 * 1.5 * 2 = 3.
        Assert.Equal(new Vector2(-2f, 3f), draw.Size);
        Assert.Equal("coin", draw.Picture.Name);
    }

    /// <summary>Hands out a row of coins, and the view it was asked for.</summary>
    private sealed class CoinRow(params int[] orders) : Component, ISpriteSource
    {
        public (Vector2 Min, Vector2 Max)? AskedFor { get; private set; }

        /// <summary>
        /// Each coin's X is its index, so a draw shows which entry it came from after sorting.
        /// </summary>
        public void Collect(Vector2 viewMin, Vector2 viewMax, List<SpriteDraw> into)
        {
            AskedFor = (viewMin, viewMax);
            for (var i = 0; i < orders.Length; i++)
                into.Add(new SpriteDraw(World.Resources.Sprite("coin")!, new Vector2(i, 0), Vector2.One, 0, Color.White, orders[i]));
        }
    }

    [Fact]
    public void A_sprite_source_shows_its_pictures_in_its_objects_place_among_the_sprites_and_hears_the_view()
    {
        var world = ModelFixtures.World();
        AddSprite(world, "before", 3);
        var row = world.Create("row").With(new CoinRow(3, 1, 3));
        AddSprite(world, "after", 1);
        // Order 0 would put this coin first in the list if a disabled source were asked.
        var off = world.Create("off row").With(new CoinRow(0));
        off.Enabled = false;

        var draws = new List<SpriteDraw>();
        DrawList.Collect(world, draws, new Vector2(-8, -5), new Vector2(8, 5));
        // Order 1: the row's, then the sprite after it; order 3: the sprite before, then the row's two.
        Assert.Equal(new[] { (1, 1f), (1, 0f), (3, 0f), (3, 0f), (3, 2f) }, draws.Select(d => (d.SortingOrder, d.Center.X)));
        Assert.Equal((new Vector2(-8, -5), new Vector2(8, 5)), row.AskedFor);
        Assert.Null(off.AskedFor);
    }

    [Fact]
    public void Many_sprites_in_any_order_come_out_sorted_with_every_tie_in_scene_order()
    {
        var world = ModelFixtures.World();
        // The fixed seed gives the same orders on each run, and 300 sprites over so few orders
        // make many ties.
        var random = new SeededRandom(7);
        var made = Enumerable.Range(0, 300).Select(i => AddSprite(world, "s" + i, random.Range(0, 12))).ToList();
        // The width is the creation index plus one, which marks each draw with its sprite. An
        // unstable sort such as List.Sort could mix these up within one order.
        made.ForEach(sprite => sprite.Size = new Vector2(made.IndexOf(sprite) + 1, 1));

        var draws = Collect(world);
        var expected = made.Select((sprite, i) => (sprite.SortingOrder, Index: i)).OrderBy(pair => pair.SortingOrder).ThenBy(pair => pair.Index);
        Assert.Equal(expected.Select(pair => (pair.SortingOrder, (float)pair.Index + 1)), draws.Select(d => (d.SortingOrder, d.Size.X)));
    }
}
