using Ravindle.Desktop.Window;
using Ravindle.Engine.Core;
using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Rendering;
using Ravindle.Game.Options;

namespace Ravindle.Desktop.Drawing;

/// <summary>The whole picture of a frame, in the 1280×800 layout's units: the stage, the UI over it, and the debug
/// overlay over both.</summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly TextureStore textures;
    private readonly FontSet fonts;
    private readonly WorldRenderer stage;
    private readonly UiRenderer ui;
    private readonly bool overview;

    /// <summary>Loads the fonts, needing the open window; each sprite is uploaded when first drawn.</summary>
    /// <param name="overview">Show the whole stage and no UI, for thumbnails.</param>
    /// <param name="textures">The sprites, each uploaded when first drawn; the renderer's from now on.</param>
    /// <param name="glyphs">Both weights of the font, read (<see cref="FontSet.Read"/>).</param>
    public SceneRenderer(DebugLog log, bool overview, TextureStore textures, (FontRaster, FontRaster) glyphs)
    {
        this.overview = overview;
        this.textures = textures;
        fonts = FontSet.Load(glyphs, Quads);
        var pictures = new PictureDrawer(textures, log, Quads);
        stage = new WorldRenderer(pictures);
        ui = new UiRenderer(pictures, new TextRenderer(fonts, pictures));
        Overlay = new DebugOverlay(fonts);
        Notice = new Notice(fonts);
    }

    public DebugOverlay Overlay { get; }

    public QuadCount Quads { get; } = new();

    /// <summary>Drawn by the loop after F12 takes its picture, so that the picture never shows it.</summary>
    public Notice Notice { get; }

    /// <param name="pixelScale">The picture's pixels per layout unit: text is rasterized at the size it is seen.</param>
    public void Draw(GameWorld world, FrameTimes times, float pixelScale)
    {
        fonts.PixelScale = pixelScale;
        ui.PixelScale = pixelScale;
        if (overview) StageOverview.Frame(world);
        var view = stage.Draw(world);
        if (!overview) ui.Draw(world.Ui, PlayerSettings.TextScale.Fraction(world.Settings));
        Overlay.Draw(world, view, times);
    }

    public void Dispose()
    {
        fonts.Dispose();
        textures.Dispose();
    }
}
