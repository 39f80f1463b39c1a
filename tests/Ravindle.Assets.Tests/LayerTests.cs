using Ravindle.Assets.Art;

namespace Ravindle.Assets.Tests;

public class LayerTests
{
    /// <summary>Art and sound are made and cached headless: only the desktop's window reaches the native library.</summary>
    [Fact]
    public void The_assets_reference_no_window_library()
    {
        var references = typeof(SpriteCatalog).Assembly.GetReferencedAssemblies().Select(name => name.Name);
        Assert.DoesNotContain(references, name => name!.StartsWith("Raylib", StringComparison.OrdinalIgnoreCase));
    }
}
