/*
 * Writes each catalogue sprite to a PNG in a temporary folder and reads it back, expecting the
 * same size and identical pixel bytes.
 */
using Ravindle.Assets.Art;

namespace Ravindle.Assets.Tests.Art;

public class PngWriterTests
{
    [Fact]
    public void Sprites_survive_a_trip_through_a_png_file()
    {
        var folder = Directory.CreateTempSubdirectory("ravindle-png-");
        try
        {
            foreach (var sprite in SpriteCatalog.All)
            {
                var image = sprite.Render();
                // A slash in a sprite's name would point into a subfolder that does not exist, so
                // it becomes a dash.
                var path = Path.Combine(folder.FullName, sprite.Name.Replace('/', '-') + ".png");
                PngWriter.Write(path, image);
                var read = PngReader.Read(path);
                Assert.Equal((image.Width, image.Height), (read.Width, read.Height));
                Assert.Equal(image.Pixels, read.Pixels);
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
