using System.Buffers;
using System.Text.Unicode;

namespace Ravindle.Engine.Storage;

/// <summary>
/// Reads the game's text files (scenes, templates, texts, input tracks, settings, records) as strict UTF-8: a byte
/// that is not UTF-8 would otherwise turn quietly into U+FFFD, and a name or a text would silently change.
/// </summary>
public static class Utf8File
{
    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    /// <summary>The file's text, without a byte order mark. Throws <see cref="NotUtf8Exception"/> (an
    /// <see cref="IOException"/>, as readers already report those) for bytes that are not UTF-8, and the file
    /// system's own exceptions.</summary>
    public static string ReadAllText(string path) => Decode(File.ReadAllBytes(path));

    /// <summary>As above, for a file of the data folder or one a player brings: read up to a limit and refused past it
    /// (<see cref="BoundedFile"/>).</summary>
    public static string ReadAllText(string path, int limit)
    {
        using var held = BoundedFile.Read(path, limit);
        return Decode(held.GetBuffer().AsSpan(0, (int)held.Length));
    }

    private static string Decode(ReadOnlySpan<byte> bytes)
    {
        if (bytes.StartsWith(ByteOrderMark)) bytes = bytes[ByteOrderMark.Length..];
        // UTF-16 never takes more units than UTF-8 takes bytes.
        var text = new char[bytes.Length];
        var status = Utf8.ToUtf16(bytes, text, out var read, out var written, replaceInvalidSequences: false);
        if (status != OperationStatus.Done) throw new NotUtf8Exception(read);
        return new string(text, 0, written);
    }
}
