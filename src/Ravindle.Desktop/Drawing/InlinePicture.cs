using Ravindle.Assets.Art;

namespace Ravindle.Desktop.Drawing;

/// <summary>
/// A picture in a line of text (a pad's button in a prompt): as tall as the text's font size, from the top of the
/// capitals to a little below the baseline, and as wide as its painted shape at that height.
/// </summary>
public static class InlinePicture
{
    /// <summary>The width the picture takes in a line of this font size; square for a name nothing paints.</summary>
    public static float Width(string picture, float fontSize) =>
        SpriteCatalog.Find(picture) is { } sprite ? fontSize * sprite.Width / sprite.Height : fontSize;
}
