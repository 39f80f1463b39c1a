using Ravindle.Assets.Art;
using Ravindle.Engine.Storage;
using Ravindle.Game.Options;

namespace Ravindle.Desktop.Window;

/// <summary>
/// The colour-vision choice taking effect at once: when the settings change it, the few sprites whose colours carry
/// meaning are painted in the new set (read from the art cache, which keeps each set apart, where it holds them)
/// and shown from the next picture on; the rest stay as they are.
/// </summary>
internal sealed class LiveColourVision : IDisposable
{
    private readonly Settings settings;
    private readonly TextureStore textures;
    private readonly Func<IReadOnlyList<SpriteDefinition>, PaintingSprites> paint;

    /// <param name="paint">Starts painting a batch, or reading it from the cache.</param>
    public LiveColourVision(Settings settings, TextureStore textures, Func<IReadOnlyList<SpriteDefinition>, PaintingSprites> paint)
    {
        this.settings = settings;
        this.textures = textures;
        this.paint = paint;
        settings.Changed += Changed;
    }

    public void Dispose() => settings.Changed -= Changed;

    private void Changed(string key)
    {
        if (key != PlayerSettings.ColourVision.Key) return;
        var signalling = SpriteCatalog.Signalling(PlayerSettings.ColourVision.Read(settings));
        textures.Repaint(signalling.Select(sprite => sprite.Name), paint(signalling));
    }
}
