using System.Security.Cryptography;
using System.Text;

namespace Ravindle.Desktop.Caching;

/// <summary>
/// What made a cached thing, as a SHA-256: the build of the code that made it (the module ids of our deterministic
/// assemblies and of the picture reader, which change with any change to a painter, a synthesizer or what they use), its recipe (name, size,
/// flags) and the bytes of any file it was made from.
/// </summary>
public static class CacheKey
{
    /// <summary>Bumped when the layout of what is stored changes.</summary>
    private const int Format = 1;

    private static readonly byte[] Code = CodeIdentity();

    /// <exception cref="IOException">The source file cannot be read.</exception>
    public static byte[] Of(string recipe, string? sourceFile = null)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(Code);
        hash.AppendData(Encoding.UTF8.GetBytes(recipe));
        if (sourceFile != null) hash.AppendData(File.ReadAllBytes(sourceFile));
        return hash.GetHashAndReset();
    }

    private static byte[] CodeIdentity()
    {
        var assemblies = new[] { typeof(CacheKey).Assembly, typeof(Engine.Rendering.Color).Assembly, typeof(Game.GameSetup).Assembly, typeof(StbImageSharp.ImageResult).Assembly };
        var text = string.Join('|', assemblies.Select(a => a.ManifestModule.ModuleVersionId));
        return SHA256.HashData(Encoding.UTF8.GetBytes($"{Format}|{text}"));
    }
}
