namespace Ravindle.Engine.Storage;

/// <summary>A text file holds bytes that are not UTF-8.</summary>
/// <param name="offset">The first bad byte, counted from the file's start after a byte order mark.</param>
public sealed class NotUtf8Exception(int offset)
    : IOException($"not UTF-8 text: the byte at offset {offset} is not UTF-8");
