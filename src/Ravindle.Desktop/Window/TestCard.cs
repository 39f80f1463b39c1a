using System.Numerics;
using Ravindle.Desktop.Art;
using Raylib_cs;

namespace Ravindle.Desktop.Window;

/// <summary>
/// Every painted sprite at its shown size with its name, a corner of each world, and a line of text: the picture
/// to look at while the art is being tuned. The menu music plays; Space plays the effects one after another.
/// </summary>
internal sealed class TestCard(TextureStore textures, Font font, IReadOnlyList<string> effectNames, Action<string> play)
{
    private const string Music = "music-menu";

    private const int Columns = 9;
    private const float CellWidth = 136;
    private const float CellHeight = 180;
    private const float Fit = 116;
    private static readonly Vector2 GridOrigin = new(28, 120);
    private static readonly Color TextColour = Colours.ToRaylib(Palette.Text);

    private int nextEffect;
    private bool started;
    private string caption = "Space plays the sounds";

    public void Frame()
    {
        if (!started)
        {
            play(Music);
            started = true;
        }
        if (Raylib.IsKeyPressed(KeyboardKey.Space) && effectNames.Count > 0)
        {
            caption = "playing " + effectNames[nextEffect];
            play(effectNames[nextEffect]);
            nextEffect = (nextEffect + 1) % effectNames.Count;
        }
    }

    public void Draw()
    {
        Tiled(textures["floor-world-1"], new Rectangle(0, 0, Letterbox.ContentWidth, Letterbox.ContentHeight));
        Panel(new Rectangle(16, 16, 1248, 768));
        Text("Ravindle - test card", new Vector2(40, 36), 44);
        Text(caption + "  |  0123456789  Quick brown balls jump over the lazy holes!", new Vector2(44, 740), 22);
        var sprites = SpriteCatalog.All;
        for (var i = 0; i < sprites.Count; i++)
        {
            var cell = GridOrigin + new Vector2(i % Columns * CellWidth, i / Columns * CellHeight);
            Cell(sprites[i], cell);
        }
        for (var world = 1; world <= 4; world++) WorldSample(world, new Rectangle(990 + (world - 1) % 2 * 134, 480 + (world - 1) / 2 * 120, 126, 110));
    }

    /// <summary>A corner of each world: its walls round its floor, with a ball, a coin and a hole on it.</summary>
    private void WorldSample(int world, Rectangle area)
    {
        const float wall = 16;
        Tiled(textures[$"wall-world-{world}"], area);
        Tiled(textures[$"floor-world-{world}"], new Rectangle(area.X + wall, area.Y + wall, area.Width - 2 * wall, area.Height - 2 * wall));
        var middle = new Vector2(area.X + area.Width / 2, area.Y + area.Height / 2);
        Draw(textures["hole"], middle + new Vector2(-34, 12), new Vector2(34));
        Draw(textures["coin"], middle + new Vector2(34, -14), new Vector2(40));
        Draw(textures["shadow"], middle + new Vector2(0, -4), new Vector2(50));
        Draw(textures["ball-red-happy"], middle + new Vector2(0, -4), new Vector2(40));
    }

    /// <summary>A tiling texture repeated over an area at its shown (half) size.</summary>
    private static void Tiled(Texture2D texture, Rectangle area) =>
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, area.Width * 2, area.Height * 2), area, Vector2.Zero, 0, Color.White);

    private void Cell(SpriteDefinition sprite, Vector2 cell)
    {
        var texture = textures[sprite.Name];
        var shown = new Vector2(sprite.Width, sprite.Height) / 2;
        var scale = Math.Min(1, Math.Min(Fit / shown.X, Fit / shown.Y));
        var size = shown * scale;
        var center = cell + new Vector2(CellWidth / 2, Fit / 2 + 4);
        if (sprite.Name.StartsWith("ball-", StringComparison.Ordinal))
            Draw(textures["shadow"], center, size * 1.25f);
        Draw(texture, center, size);
        var label = Raylib.MeasureTextEx(font, sprite.Name, 17, 0);
        Text(sprite.Name, new Vector2(center.X - label.X / 2, cell.Y + Fit + 14), 17);
    }

    private static void Draw(Texture2D texture, Vector2 center, Vector2 size) =>
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height),
            new Rectangle(center - size / 2, size), Vector2.Zero, 0, Color.White);

    private void Panel(Rectangle area)
    {
        var definition = textures.Definition("panel-cream");
        var border = definition.SliceBorder;
        var patch = new NPatchInfo
        {
            Source = new Rectangle(0, 0, definition.Width, definition.Height),
            Left = border,
            Top = border,
            Right = border,
            Bottom = border,
            Layout = NPatchLayout.NinePatch,
        };
        // The corners are painted at twice their shown size; draw the patch twice as big into a half-scale transform.
        Rlgl.PushMatrix();
        Rlgl.Scalef(0.5f, 0.5f, 1);
        Raylib.DrawTextureNPatch(textures["panel-cream"], patch, new Rectangle(area.X * 2, area.Y * 2, area.Width * 2, area.Height * 2), Vector2.Zero, 0, Color.White);
        Rlgl.PopMatrix();
    }

    private void Text(string text, Vector2 at, float size) => Raylib.DrawTextEx(font, text, at, size, 0, TextColour);
}
