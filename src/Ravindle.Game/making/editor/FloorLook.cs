using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Rendering;

namespace Ravindle.Game.Making.Editor;

/// <summary>
/// The editor's floor in its world's look: the floor tile over the stage's floor, the half-unit grid on it, and the
/// world's wall a unit thick round it, reaching on far enough that the view never shows bare background.
/// </summary>
public sealed class FloorLook : Component, ISpriteSource
{
    /// <summary>How far the wall reaches past the floor, wider than the view zoomed out all the way shows.</summary>
    private const float Surround = 60f;
    /// <summary>Walls are drawn over what lies on the floor and under what moves on it, as in the stages.</summary>
    private const int WallOrder = 10;

    private readonly List<SpriteDraw> draws = new();
    private (int World, float Width, float Height)? shown;

    public void Show(MadeStage stage)
    {
        var floor = (stage.World, stage.FloorWidth, stage.FloorHeight);
        if (shown == floor) return;
        shown = floor;
        draws.Clear();
        var size = new Vector2(stage.FloorWidth, stage.FloorHeight);
        var half = size / 2f;
        Add($"floor-world-{stage.World}", Vector2.Zero, size, 0);
        Add("editor-grid", Vector2.Zero, size, 0);
        // The wall's inner side is the floor's edge, as a stage's outer walls are; the top and bottom bands span the corners.
        var wall = $"wall-world-{stage.World}";
        var across = size.X + 2 * Surround;
        Add(wall, new Vector2(0, half.Y + Surround / 2), new Vector2(across, Surround), WallOrder);
        Add(wall, new Vector2(0, -half.Y - Surround / 2), new Vector2(across, Surround), WallOrder);
        Add(wall, new Vector2(-half.X - Surround / 2, 0), new Vector2(Surround, size.Y), WallOrder);
        Add(wall, new Vector2(half.X + Surround / 2, 0), new Vector2(Surround, size.Y), WallOrder);
    }

    public void Collect(Vector2 viewMin, Vector2 viewMax, List<SpriteDraw> into) => into.AddRange(draws);

    private void Add(string picture, Vector2 centre, Vector2 size, int order)
    {
        if (World.Resources.Sprite(picture) is { } asset) draws.Add(new SpriteDraw(asset, centre, size, 0, Color.White, order));
    }
}
