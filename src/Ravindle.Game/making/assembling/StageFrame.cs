using System.Text.Json.Nodes;
using static Ravindle.Engine.Content.SceneNodes;

namespace Ravindle.Game.Making.Assembling;

/// <summary>
/// What holds a made stage in, as the stage generators build it round every stage: the world's floor, four outer walls
/// a unit thick, the surround drawn past them so the view never shows bare background, and the castle's walls hung
/// with pennants and braziers in world 4.
/// </summary>
internal static class StageFrame
{
    // How far the surround reaches past the outer walls: more than the camera ever shows (half the view is 8 × 5).
    private const float SurroundAcross = 9;
    private const float SurroundDown = 6;
    private const int Castle = 4;

    public static IEnumerable<JsonObject> Of(MadeStage stage)
    {
        var world = stage.World;
        float x1 = stage.FloorWidth / 2, y1 = stage.FloorHeight / 2, x0 = -x1, y0 = -y1;
        yield return Object(("id", "floor"), ("components", Components(("Sprite", Object(("Picture", $"floor-world-{world}"),
            ("Size", Numbers(stage.FloorWidth, stage.FloorHeight)))))));
        yield return Wall("wall south", x0 - 1, y0 - 1, x1 + 1, y0, world, solid: true);
        yield return Wall("wall north", x0 - 1, y1, x1 + 1, y1 + 1, world, solid: true);
        yield return Wall("wall west", x0 - 1, y0, x0, y1, world, solid: true);
        yield return Wall("wall east", x1, y0, x1 + 1, y1, world, solid: true);
        float ox0 = x0 - 1, oy0 = y0 - 1, ox1 = x1 + 1, oy1 = y1 + 1;
        yield return Wall("surround north", ox0 - SurroundAcross, oy1, ox1 + SurroundAcross, oy1 + SurroundDown, world, solid: false);
        yield return Wall("surround south", ox0 - SurroundAcross, oy0 - SurroundDown, ox1 + SurroundAcross, oy0, world, solid: false);
        yield return Wall("surround west", ox0 - SurroundAcross, oy0, ox0, oy1, world, solid: false);
        yield return Wall("surround east", ox1, oy0, ox1 + SurroundAcross, oy1, world, solid: false);
        if (world != Castle) yield break;
        foreach (var scenery in CastleScenery(x0, y0, x1, y1)) yield return scenery;
    }

    /// <summary>A wall over the box (x0, y0)–(x1, y1); drawn only, without a collider, for the surround.</summary>
    private static JsonObject Wall(string id, float x0, float y0, float x1, float y1, int world, bool solid)
    {
        var size = Numbers(x1 - x0, y1 - y0);
        var looks = ("Sprite", Object(("Picture", $"wall-world-{world}"), ("Size", size.DeepClone()), ("SortingOrder", 10)));
        return Object(("id", id), ("position", Numbers((x0 + x1) / 2, (y0 + y1) / 2)),
            ("components", solid ? Components(("BoxCollider", Object(("Size", size))), looks) : Components(looks)));
    }

    /// <summary>Every four units along the north wall, in turn a brazier (with one on the south wall below it) and a pennant.</summary>
    private static IEnumerable<JsonObject> CastleScenery(float x0, float y0, float x1, float y1)
    {
        var i = 0;
        for (var x = (int)MathF.Ceiling(x0) + 2; x < (int)MathF.Floor(x1) - 1; x += 4, i++)
        {
            var n = i / 2 + 1;
            if (i % 2 == 0)
            {
                yield return Brazier($"brazier north {n}", x, y1 + 0.5f);
                yield return Brazier($"brazier south {n}", x, y0 - 0.5f);
            }
            else
            {
                yield return Object(("id", $"pennant {n}"), ("position", Numbers(x, y1 + 0.5f)), ("components", Components(
                    ("Sprite", Object(("Picture", "pennant"), ("Size", Numbers(0.6f, 1)), ("SortingOrder", 11))))));
            }
        }
    }

    private static JsonObject Brazier(string id, float x, float y) =>
        Object(("id", id), ("position", Numbers(x, y)), ("components", Components(
            ("Sprite", Object(("Picture", "brazier"), ("Size", Numbers(0.9f, 0.9f)), ("SortingOrder", 11))),
            ("Animator", Object(("Controller", "brazier-flicker"))))));
}
