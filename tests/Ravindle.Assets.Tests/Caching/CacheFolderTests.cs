/*
 * Checks where the cache folder lands for given environment variables, which come from a
 * dictionary so that the machine's own settings play no part.
 */
using Ravindle.Assets.Caching;

namespace Ravindle.Assets.Tests.Caching;

public class CacheFolderTests
{
    [SkippableTheory]
    [InlineData("/xdg/cache", "/home/p", "/xdg/cache/ravindle")]
    [InlineData("relative/cache", "/home/p", "/home/p/.cache/ravindle")]
    [InlineData(null, "/home/p", "/home/p/.cache/ravindle")]
    [InlineData(null, null, null)]
    public void On_Linux_the_cache_follows_XDG_and_ignores_a_relative_XDG_CACHE_HOME(string? cacheHome, string? home, string? expected)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the XDG layout is Linux's");
        var environment = new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = cacheHome, ["HOME"] = home };

        // With neither variable set the answer is null, not some fallback path.
        Assert.Equal(expected, CacheFolder.Resolve(name => environment.GetValueOrDefault(name)));
    }
}
