using System.Security.Cryptography;
using System.Text;
using Ravindle.Engine.Storage;

namespace Ravindle.Game.Making.Sharing;

/// <summary>
/// The stage files of stages/ whose proofs have been played and finished, each by its name and a hash of its bytes,
/// kept in stages/checked.txt: a file changed since, or one dropped in, is checked again.
/// </summary>
internal sealed class CheckedStages(string folder)
{
    public const string FileName = "checked.txt";
    private const int MostBytes = 1024 * 1024;

    private string Path => System.IO.Path.Combine(folder, FileName);

    public bool Holds(string file, byte[] bytes) => Entries().Contains(Entry(file, bytes));

    public void Add(string file, byte[] bytes)
    {
        var name = System.IO.Path.GetFileName(file);
        var kept = Entries().Where(entry => !entry.EndsWith("\t" + name, StringComparison.Ordinal)).Append(Entry(file, bytes));
        AtomicFile.WriteAllText(Path, string.Join("\n", kept) + "\n");
    }

    private HashSet<string> Entries()
    {
        try
        {
            return File.Exists(Path) ? Utf8File.ReadAllText(Path, MostBytes).Split('\n', StringSplitOptions.RemoveEmptyEntries).ToHashSet(StringComparer.Ordinal) : [];
        }
        catch (IOException)
        {
            // A damaged list only costs checking the stages again.
            return [];
        }
    }

    private static string Entry(string file, byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes)) + "\t" + System.IO.Path.GetFileName(file);

    public static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);
}
