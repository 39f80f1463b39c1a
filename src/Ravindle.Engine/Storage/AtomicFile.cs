using System.Text;

namespace Ravindle.Engine.Storage;

/// <summary>
/// Replaces a file's text so that the file, even after a crash or a kill,
/// holds either the old text or the new text, never a mix of the two.
/// </summary>
public static class AtomicFile
{
    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    public static void WriteAllText(string path, string text) => WriteAllText(path, text, beforeReplace: null);

    /// <param name="beforeReplace">
    /// Test hook: runs with the temp file's path once the new text is on disk,
    /// just before the temp file takes the real name.
    /// </param>
    internal static void WriteAllText(string path, string text, Action<string>? beforeReplace)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(text);

        var fullPath = Path.GetFullPath(path);
        var fileName = Path.GetFileName(fullPath);
        if (fileName.Length == 0) throw new ArgumentException($"'{path}' names a folder, not a file.", nameof(path));
        var folder = Path.GetDirectoryName(fullPath)!;
        Directory.CreateDirectory(folder);

        // Same folder as the target: a rename is only atomic within one file system.
        var tempPath = Path.Combine(folder, $"{fileName}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = new FileStream(tempPath, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(Utf8NoBom.GetBytes(text));
                // Without this the rename can reach the disk before the data does,
                // and a power cut leaves an empty file under the real name.
                stream.Flush(flushToDisk: true);
            }
            beforeReplace?.Invoke(tempPath);
            File.Move(tempPath, fullPath, overwrite: true);
        }
        catch
        {
            TryDelete(tempPath);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        // Cleanup must never hide the exception that got us here.
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
