using System.IO.Hashing;
using System.Text;

namespace Ravindle.Assets.Caching;

/// <summary>
/// What made a cached thing, as a 128-bit XXH3 (a change detector, not a seal: the folder is the player's own): the build of the code that made it (the module ids of our deterministic
/// assemblies and of the picture reader, which change with any change to a painter, a synthesizer or what they use), its recipe (name, size,
/// flags) and the bytes of any file it was made from.
/// </summary>
public static class CacheKey
{
    /// <summary>Bumped when the layout of what is stored changes.</summary>
    private const int Format = 2;

    public const int Size = 16;

    private static readonly byte[] Code = CodeIdentity();

    /// <exception cref="IOException">The source file cannot be read.</exception>
    public static byte[] Of(string recipe, string? sourceFile = null)
    {
        var hash = new XxHash128();
        hash.Append(Code);
        hash.Append(Encoding.UTF8.GetBytes(recipe));
        if (sourceFile != null) hash.Append(File.ReadAllBytes(sourceFile));
        return hash.GetCurrentHash();
    }

    private static byte[] CodeIdentity()
    {
        var assemblies = new[] { typeof(CacheKey).Assembly, typeof(Engine.Rendering.Color).Assembly, typeof(Game.GameSetup).Assembly, typeof(StbImageSharp.ImageResult).Assembly };
        var text = string.Join('|', assemblies.Select(a => a.ManifestModule.ModuleVersionId));
        return XxHash128.Hash(Encoding.UTF8.GetBytes($"{Format}|{text}"));
    }
}
