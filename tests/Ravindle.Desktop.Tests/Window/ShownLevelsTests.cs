using Ravindle.Desktop.Window;

namespace Ravindle.Desktop.Tests.Window;

public class ShownLevelsTests
{
    [Theory]
    // The 1280×800 picture shows a sprite at half its painted size: the full-size copy stays off the GPU.
    [InlineData(1f, 11, 1)]
    // A picture half as big again or more, up to full screen on a large display, needs it.
    [InlineData(1.5f, 11, 0)]
    [InlineData(2f, 11, 0)]
    [InlineData(3f, 11, 0)]
    // Smaller pictures leave out more, never past the smallest copy.
    [InlineData(0.5f, 11, 2)]
    [InlineData(0.25f, 2, 1)]
    // A nine patch has one level, always uploaded.
    [InlineData(1f, 1, 0)]
    [InlineData(0f, 11, 0)]
    public void The_first_level_uploaded_is_the_largest_the_picture_can_show(float pictureScale, int levels, int first)
    {
        Assert.Equal(first, ShownLevels.First(pictureScale, levels));
    }
}
