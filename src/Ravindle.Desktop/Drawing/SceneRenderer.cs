using Ravindle.Desktop.Art;
using Ravindle.Desktop.Art.Sprites;
using Ravindle.Desktop.Caching;
using Ravindle.Desktop.Window;
using Ravindle.Engine.Core;
using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Rendering;

namespace Ravindle.Desktop.Drawing;

/// <summary>The whole picture of a frame: the stage, the UI over it, and the debug overlay over both.</summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly TextureStore textures;
    private readonly FontSet fonts;
    private readonly WorldRenderer stage;
    private readonly UiRenderer ui;
    private readonly bool overview;

    /// <summary>Paints the sprites and loads the fonts; needs the open window.</summary>
    /// <param name="overview">Show the whole stage and no UI, for thumbnails.</param>
    /// <param name="findPicture">The content's picture file of a sprite name, or null.</param>
    /// <param name="cache">Where painted sprites are kept between runs, or null to paint them all.</param>
    public SceneRenderer(DebugLog log, bool overview, Func<string, string?> findPicture, DiskCache? cache)
    {
        this.overview = overview;
        textures = new TextureStore([.. SpriteCatalog.All, .. StageCards.From(findPicture)], log, cache);
        fonts = FontSet.Load(log);
        var pictures = new PictureDrawer(textures, log);
        stage = new WorldRenderer(pictures);
        ui = new UiRenderer(pictures, new TextRenderer(fonts));
        Overlay = new DebugOverlay(fonts);
    }

    public DebugOverlay Overlay { get; }

    public void Draw(GameWorld world, FrameTimes times)
    {
        if (overview) StageOverview.Frame(world);
        var view = stage.Draw(world);
        if (!overview) ui.Draw(world.Ui);
        Overlay.Draw(world, view, times);
    }

    public void Dispose()
    {
        fonts.Dispose();
        textures.Dispose();
    }
}
