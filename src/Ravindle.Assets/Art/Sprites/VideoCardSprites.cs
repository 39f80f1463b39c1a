using System.Numerics;
using Ravindle.Assets.Art.Shapes;
using Ravindle.Services.Overlays;

namespace Ravindle.Assets.Art.Sprites;

/// <summary>
/// The rewarded video's trailer, in the game's own pictures: a little garden stage with a finish, and the ball, coin
/// and time pickup that play on it. The video stand-in moves them; the stage is painted once here.
/// </summary>
public static class VideoCardSprites
{
    public const int StageWidth = 880;
    public const int StageHeight = 500;
    private const float Wall = 32;

    public static IReadOnlyList<SpriteDefinition> All { get; } =
    [
        new(OverlaySprites.VideoStage, StageWidth, StageHeight, Stage),
        Named(BallSprites.All, "ball-red-happy") with { Name = OverlaySprites.VideoBall },
        Named(PickupSprites.All, "coin") with { Name = OverlaySprites.VideoCoin },
        Named(PickupSprites.All, "time-pickup") with { Name = OverlaySprites.VideoReward },
    ];

    private static SpriteDefinition Named(IReadOnlyList<SpriteDefinition> sprites, string name) => sprites.Single(sprite => sprite.Name == name);

    /// <summary>Wooden walls round a lawn, a wall half across it, two holes and the finish up in the far corner,
    /// darkened along the top where the video writes the game's name. The ball's way runs along the bottom and up
    /// the right (VideoOverlay).</summary>
    private static void Stage(PaintCanvas canvas)
    {
        Tile(canvas, new RoundedRect(Vector2.Zero, new Vector2(StageWidth, StageHeight), 0), Named(WallSprites.All, "wall-world-1"));
        var lawn = new RoundedRect(new Vector2(Wall), new Vector2(StageWidth - Wall, StageHeight - Wall), 0);
        Tile(canvas, lawn, Named(FloorSprites.All, "floor-world-1"));
        var inner = new RoundedRect(new Vector2(470, Wall), new Vector2(502, 300), 0);
        canvas.Fill(new RoundedRect(new Vector2(470, Wall), new Vector2(510, 308), 0).Within(lawn), Palette.Shadow);
        Tile(canvas, inner, Named(WallSprites.All, "wall-world-1"));
        var hole = Named(StageSprites.All, "hole").Render();
        foreach (var at in new[] { new Vector2(250, 300), new Vector2(660, 250) }) canvas.Draw(hole, new Disc(at, 36));
        canvas.Draw(Named(StageSprites.All, "finish").Render(), new Disc(new Vector2(770, 90), 56));
        for (var y = (int)Wall; y < 170; y++)
        {
            var fade = 1 - (y - Wall) / (170 - Wall);
            canvas.Fill(new RoundedRect(new Vector2(Wall, y), new Vector2(StageWidth - Wall, y + 1), 0).Within(lawn), Palette.Outline.WithAlpha(0.6f * fade * fade));
        }
    }

    /// <summary>Covers a box with a tiling picture at the size the game shows it.</summary>
    private static void Tile(PaintCanvas canvas, RoundedRect box, SpriteDefinition tiling)
    {
        var picture = tiling.Render();
        // Tiles are painted at twice their shown size; the trailer shows them at half that again.
        var step = picture.Width / 4f;
        for (var y = box.Min.Y; y < box.Max.Y; y += step)
            for (var x = box.Min.X; x < box.Max.X; x += step)
            {
                var tile = new RoundedRect(new Vector2(x, y), new Vector2(x + step, y + step), 0);
                canvas.Draw(picture, tile.Within(box), tile.Bounds);
            }
    }
}
