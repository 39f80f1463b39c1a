namespace Ravindle.Desktop.Drawing;

/// <summary>The textured quads a picture draws (a sprite one, a nine patch nine, a glyph one): the bench draws as
/// many in a bare window to weigh a whole picture against.</summary>
internal sealed class QuadCount
{
    private int drawn;

    public void Add(int quads) => drawn += quads;

    /// <summary>The quads since the last take.</summary>
    public int Take()
    {
        var taken = drawn;
        drawn = 0;
        return taken;
    }
}
