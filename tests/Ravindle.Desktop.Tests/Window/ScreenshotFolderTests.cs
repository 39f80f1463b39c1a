/*
 * Checks how a picture gets its file name and reaches the disk as a PNG. NextPath runs against a
 * real folder, because its answer depends on the files already there, and Save is read back
 * through PngReader or made to fail. Tests share only the fixed time and picture, and each works
 * in its own TempFolder.
 */
using Ravindle.Assets.Art;
using Ravindle.Desktop.Window;
using Ravindle.Engine.Storage;

namespace Ravindle.Desktop.Tests.Window;

public class ScreenshotFolderTests
{
    [Fact]
    public void Screenshots_are_named_by_the_local_time_and_a_second_in_the_same_second_gets_its_own_name()
    {
        using var folder = new TempFolder();
        var at = new DateTime(2026, 3, 14, 15, 9, 26, DateTimeKind.Local);

        var screenshots = new DataLayout(folder.Path).Screenshots;

        var first = ScreenshotFolder.NextPath(screenshots, at);
        // The first name has to exist on disk before the second call, since that is what makes the
        // same second, 15:09:26, yield "-2".
        File.WriteAllBytes(first, [1]);
        var second = ScreenshotFolder.NextPath(screenshots, at);

        Assert.Equal(Path.Combine(folder.Path, "screenshots", "ravindle-20260314-150926.png"), first);
        Assert.Equal(Path.Combine(folder.Path, "screenshots", "ravindle-20260314-150926-2.png"), second);
    }

    private static readonly DateTime At = new(2026, 3, 14, 15, 9, 26, DateTimeKind.Local);

    /// <summary>
    /// Four by two pixels of four bytes make 32 values, 0 to 248 in steps of 8. No two are equal,
    /// so a swapped channel or row would show.
    /// </summary>
    private static RgbaImage Picture() => new(4, 2, [.. Enumerable.Range(0, 32).Select(i => (byte)(i * 8))]);

    [Fact]
    public void A_picture_is_saved_whole_under_its_name_with_nothing_beside_it()
    {
        using var folder = new TempFolder();

        var path = ScreenshotFolder.Save(folder["screenshots"], At, Picture());

        Assert.Equal(Picture().Pixels, PngReader.Read(path).Pixels);
        Assert.Equal([path], Directory.GetFiles(folder["screenshots"]));
    }

    /// <summary>How a disk can refuse the picture: no folder for it, or its name taken by a folder after the picture
    /// was written out in full (the moment a full disk would have cut a plain write short).</summary>
    public static TheoryData<string, Action<string>> Refusals => new()
    {
        { "a file where the folder goes", screenshots => File.WriteAllText(screenshots, "") },
        { "the name held by a folder", screenshots => Directory.CreateDirectory(Path.Combine(screenshots, "ravindle-20260314-150926.png")) },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_picture_the_disk_refuses_throws_and_leaves_no_file(string refusal, Action<string> block)
    {
        using var folder = new TempFolder();
        block(folder["screenshots"]);
        // Taken after the block is in place, so the obstacle itself is not counted as something
        // left behind.
        var before = Directory.GetFileSystemEntries(folder.Path, "*", SearchOption.AllDirectories);

        Assert.ThrowsAny<IOException>(() => ScreenshotFolder.Save(folder["screenshots"], At, Picture()));

        Assert.True(before.SequenceEqual(Directory.GetFileSystemEntries(folder.Path, "*", SearchOption.AllDirectories)), $"{refusal}: a file was left");
    }
}
