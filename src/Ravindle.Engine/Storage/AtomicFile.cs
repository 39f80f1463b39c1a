using System.IO.Enumeration;
using System.Text;
using System.Text.RegularExpressions;

namespace Ravindle.Engine.Storage;

/// <summary>
/// Replaces a file's text (or bytes) so that the file, even after a crash, a kill or a full disk,
/// holds either the old text or the new text, never a mix of the two.
/// </summary>
public static partial class AtomicFile
{
    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    public static void WriteAllText(string path, string text) => WriteAllText(path, text, keepPreviousAs: null, beforeReplace: null);

    /// <param name="keepPreviousAs">Where the text the file held until now is kept, replacing what was there; null keeps nothing.</param>
    public static void WriteAllText(string path, string text, string? keepPreviousAs) => WriteAllText(path, text, keepPreviousAs, beforeReplace: null);

    /// <param name="beforeReplace">
    /// Test hook: runs with the temp file's path once the new text is on disk,
    /// just before the temp file takes the real name.
    /// </param>
    internal static void WriteAllText(string path, string text, string? keepPreviousAs, Action<string>? beforeReplace)
    {
        ArgumentNullException.ThrowIfNull(text);
        WriteAllBytes(path, Utf8NoBom.GetBytes(text), keepPreviousAs, beforeReplace);
    }

    /// <summary>A file that is not text (a screenshot), with the same promise: the old file or the new, whole.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes) => WriteAllBytes(path, bytes, keepPreviousAs: null, beforeReplace: null);

    private static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, string? keepPreviousAs, Action<string>? beforeReplace)
    {
        ArgumentNullException.ThrowIfNull(path);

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
                stream.Write(bytes);
                // Without this the rename can reach the disk before the data does,
                // and a power cut leaves an empty file under the real name.
                stream.Flush(flushToDisk: true);
            }
            beforeReplace?.Invoke(tempPath);
            // Replace links the old file under the kept name before the rename, so the real name is never missing.
            if (keepPreviousAs != null && File.Exists(fullPath)) File.Replace(tempPath, fullPath, Path.GetFullPath(keepPreviousAs));
            else File.Move(tempPath, fullPath, overwrite: true);
        }
        catch
        {
            TryDelete(tempPath);
            throw;
        }
    }

    /// <summary>The system's words for a failed write without the temp file's path it tacks on ("No space left on
    /// device : '/…/prefs.json.….tmp'"): the player is told the folder instead.</summary>
    public static string Reason(Exception error)
    {
        var message = error.Message;
        var path = message.IndexOf(" : '", StringComparison.Ordinal);
        return path > 0 && message.EndsWith('\'') ? message[..path] : message;
    }

    /// <summary>Deletes the temp files that writes to <paramref name="path"/> left behind when they were killed.</summary>
    /// <returns>How many there were.</returns>
    public static int RemoveLeftovers(string path)
    {
        var fullPath = Path.GetFullPath(path);
        return RemoveLeftovers(Path.GetDirectoryName(fullPath)!, Path.GetFileName(fullPath));
    }

    /// <summary>Deletes the temp files that writes to the files of <paramref name="folder"/> named like
    /// <paramref name="names"/> (a name, or a pattern with '*') left behind when they were killed.</summary>
    /// <returns>How many there were.</returns>
    public static int RemoveLeftovers(string folder, string names)
    {
        if (!Directory.Exists(folder)) return 0;
        var removed = 0;
        foreach (var leftover in Directory.EnumerateFiles(folder, names + ".*.tmp"))
        {
            // Only our own names: the file's name, a dot, 32 hex digits, ".tmp".
            var name = Path.GetFileName(leftover);
            var tail = TempTail().Match(name);
            if (!tail.Success || !FileSystemName.MatchesSimpleExpression(names, name.AsSpan(0, tail.Index), ignoreCase: false)) continue;
            if (TryDelete(leftover)) removed++;
        }
        return removed;
    }

    [GeneratedRegex("\\.[0-9a-f]{32}\\.tmp$")]
    private static partial Regex TempTail();

    private static bool TryDelete(string path)
    {
        // Cleanup must never hide the exception that got us here.
        try
        {
            File.Delete(path);
            return true;
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
        return false;
    }
}
