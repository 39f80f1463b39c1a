using System.Numerics;
using Ravindle.Assets.Art.Shapes;
using Ravindle.Engine.Content;
using Ravindle.Game.Catalogue;
using Ravindle.Game.Menus;

namespace Ravindle.Assets.Art.Sprites;

/// <summary>
/// The stage select's pictures, "back/" and a stage's scene: the stage as rendered (the content's picture file
/// pictures/back/&lt;scene&gt;.png, made by tools/stages/thumbnails.sh) framed in its world's wall, with a strip below
/// for the best score. A stage without a picture file gets no card, so its entry shows none. A made stage, which has
/// no render, shows its world's card for made stages (<see cref="Made"/>).
/// </summary>
/// <remarks>Painted at the 420×320 the entry shows, not at 2×: the renders hold no finer detail, and 28 cards at
/// twice the size would add a third of a second to the start.</remarks>
public static class StageCards
{
    public const int Width = 420;
    public const int Height = 320;
    private const float Margin = 16;
    // The renders are 1.6 wide to 1, like the window.
    private static readonly RoundedRect Window = new(new Vector2(Margin), new Vector2(Width - Margin, Margin + (Width - 2 * Margin) / 1.6f), 12);

    // The frame is the same for every stage of a world, and the costly part to paint.
    private static readonly Lazy<RgbaImage>[] Frames = Palette.Worlds.Select(colours => new Lazy<RgbaImage>(() => Frame(colours.Wall))).ToArray();

    /// <summary>The stage pictures of a content library: "back/level1-1" is pictures/back/level1-1.png.</summary>
    public static Func<string, string?> PicturesIn(ResourceLibrary resources) =>
        spriteName => resources.FindFile("pictures", spriteName, ".png");

    /// <param name="findPicture">The picture file of a sprite name ("back/level1-1"), or null when there is none.</param>
    public static IReadOnlyList<SpriteDefinition> From(Func<string, string?> findPicture)
    {
        var cards = new List<SpriteDefinition>();
        for (var world = 0; world < StageCatalogue.Worlds.Length; world++)
            foreach (var stage in StageCatalogue.Worlds[world].Stages)
            {
                var name = StageSelect.BackgroundPrefix + stage.Scene;
                if (findPicture(name) is not { } path) continue;
                var frame = Frames[world];
                cards.Add(new SpriteDefinition(name, Width, Height, canvas =>
                {
                    canvas.Lay(frame.Value);
                    canvas.Draw(PictureFile.Read(path), Window);
                }, SourceFile: path));
            }
        return cards;
    }

    /// <summary>A card a world for the stages players make: the world's frame round its floor, seen from as high as
    /// a stage's render is, with a ball at the start on the left and the finish on the right.</summary>
    public static IReadOnlyList<SpriteDefinition> Made { get; } = Enumerable.Range(1, Palette.Worlds.Count)
        .Select(world => new SpriteDefinition(StageSelect.MadeStagePicture + world, Width, Height, canvas => PaintMade(canvas, world))).ToArray();

    // A render shows a screen, 16 units, across its window, and a floor tile covers 1.6 of them: about ten across, each
    // on whole pixels so that no seam shows between them. The ball and the finish a little larger than the render
    // would show them, to read at a glance.
    private const float FloorTile = 40;
    private const float PieceSize = FloorTile * 1.5f;

    private static void PaintMade(PaintCanvas canvas, int world)
    {
        canvas.Lay(Frames[world - 1].Value);
        var floor = SpriteCatalog.Get(FloorSprites.All[world - 1].Name).Render();
        var window = Window.Bounds;
        for (var y = window.MinY; y < window.MaxY; y += FloorTile)
            for (var x = window.MinX; x < window.MaxX; x += FloorTile)
            {
                var tile = new RoundedRect(new Vector2(x, y), new Vector2(x + FloorTile, y + FloorTile), 0);
                canvas.Draw(floor, tile.Within(Window), tile.Bounds);
            }
        var middle = (window.MinY + window.MaxY) / 2;
        Place(canvas, "ball-red-happy", new Vector2(window.MinX + FloorTile * 1.5f, middle));
        Place(canvas, "finish", new Vector2(window.MaxX - FloorTile * 1.5f, middle));
    }

    private static void Place(PaintCanvas canvas, string sprite, Vector2 center)
    {
        var half = new Vector2(PieceSize / 2);
        canvas.Draw(SpriteCatalog.Get(sprite).Render(), new RoundedRect(center - half, center + half, 0));
    }

    private static RgbaImage Frame(Engine.Rendering.Color wall)
    {
        var canvas = new PaintCanvas(Width, Height);
        var card = new RoundedRect(Vector2.Zero, new Vector2(Width, Height), 20);
        Light.Bevel(canvas, Outline.Paint(canvas, card, 5), wall, 4);
        canvas.Fill(Window.Grow(3), Palette.Outline);
        return canvas.ToImage();
    }
}
