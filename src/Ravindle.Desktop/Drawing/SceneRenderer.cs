using Ravindle.Desktop.Art;
using Ravindle.Desktop.Window;
using Ravindle.Engine.Core;
using Ravindle.Engine.Diagnostics;

namespace Ravindle.Desktop.Drawing;

/// <summary>The whole picture of a frame: the stage, the UI over it, and the debug overlay over both.</summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly TextureStore textures;
    private readonly FontSet fonts;
    private readonly WorldRenderer stage;
    private readonly UiRenderer ui;

    /// <summary>Paints the sprites and loads the fonts; needs the open window.</summary>
    public SceneRenderer(DebugLog log)
    {
        textures = new TextureStore(SpriteCatalog.All);
        fonts = FontSet.Load(log);
        var pictures = new PictureDrawer(textures, log);
        stage = new WorldRenderer(pictures);
        ui = new UiRenderer(pictures, new TextRenderer(fonts));
        Overlay = new DebugOverlay(fonts);
    }

    public DebugOverlay Overlay { get; }

    public void Draw(GameWorld world, FrameTimes times)
    {
        var view = stage.Draw(world);
        ui.Draw(world.Ui);
        Overlay.Draw(world, view, times);
    }

    public void Dispose()
    {
        fonts.Dispose();
        textures.Dispose();
    }
}
