/*
 * Checks that a file write either replaces the whole file or leaves the old state as it was. Each
 * test works in its own temp folder, so listing the folder shows any leftover file.
 */
using Ravindle.Engine.Storage;
using Ravindle.Engine.Tests.Support;

namespace Ravindle.Engine.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Write_leaves_exactly_the_new_text_and_no_temp_file(bool fileExistedBefore)
    {
        var path = temp.File("records.json");
        // The old text is longer than the new one, so overwriting in place without truncating
        // would show.
        if (fileExistedBefore) File.WriteAllText(path, "a much longer old text that must not leave a tail behind");

        AtomicFile.WriteAllText(path, "new ✓");

        Assert.Equal("new ✓", File.ReadAllText(path));
        Assert.Equal(["records.json"], temp.FileNames());
    }

    [Fact]
    public void Write_creates_missing_folders()
    {
        var path = Path.Combine(temp.Path, "a", "b", "records.json");

        AtomicFile.WriteAllText(path, "x");

        Assert.Equal("x", File.ReadAllText(path));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Write_that_fails_before_replacing_keeps_the_old_state_and_removes_the_temp(bool fileExistedBefore)
    {
        var path = temp.File("records.json");
        if (fileExistedBefore) File.WriteAllText(path, "old");
        string? tempSeen = null;

        // The callback runs once the temp file is written and before it replaces the target, so
        // throwing there stands for a failure at that point. The exception must reach the caller.
        var thrown = Assert.Throws<IOException>(() => AtomicFile.WriteAllText(path, "new", keepPreviousAs: null, tempPath =>
        {
            tempSeen = tempPath;
            Assert.Equal("new", File.ReadAllText(tempPath)); // the new text is fully written by now
            throw new IOException("disk went away");
        }));

        Assert.Equal("disk went away", thrown.Message);
        // The temp file lies beside its target, so replacing the target doesn't have to cross
        // volumes.
        Assert.Equal(temp.Path, Path.GetDirectoryName(tempSeen));
        if (fileExistedBefore)
        {
            Assert.Equal("old", File.ReadAllText(path));
            Assert.Equal(["records.json"], temp.FileNames());
        }
        else
        {
            // With no file before, the failed write must not leave one now.
            Assert.Empty(temp.FileNames());
        }
    }
}
