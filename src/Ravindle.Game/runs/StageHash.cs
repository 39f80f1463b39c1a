using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Ravindle.Engine.Content;

namespace Ravindle.Game.Runs;

/// <summary>
/// What a kept run was made on: a SHA-256 over the stage's scene file and every template it names, and the templates
/// those name in turn. Any string of the files that names a template counts, so an edit anywhere the stage is made
/// from changes the hash; a string that only happens to match a template's name costs nothing but its bytes.
/// </summary>
public static class StageHash
{
    private static readonly JsonDocumentOptions options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <returns>The hash in hex, or null when the scene or a file of it cannot be read.</returns>
    public static string? Of(ResourceLibrary resources, string scene)
    {
        if (resources.FindFile("scenes", scene) is not { } scenePath) return null;
        try
        {
            using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
            Add(hash, "scene " + scene, File.ReadAllBytes(scenePath));
            var named = new SortedSet<string>(StringComparer.Ordinal);
            var waiting = new Queue<string>([scenePath]);
            while (waiting.TryDequeue(out var path))
                foreach (var template in TemplatesNamedIn(resources, path))
                    if (named.Add(template)) waiting.Enqueue(resources.FindFile("prefabs", template)!);
            foreach (var template in named) Add(hash, "template " + template, File.ReadAllBytes(resources.FindFile("prefabs", template)!));
            return Convert.ToHexStringLower(hash.GetHashAndReset());
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            return null;
        }
    }

    private static void Add(IncrementalHash hash, string what, byte[] bytes)
    {
        // The name and length first, so no two sets of files run together into the same bytes.
        hash.AppendData(Encoding.UTF8.GetBytes($"{what} {bytes.Length}\n"));
        hash.AppendData(bytes);
    }

    private static IEnumerable<string> TemplatesNamedIn(ResourceLibrary resources, string path)
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(path), options);
        return Strings(document.RootElement).Where(text => ContentName.Problem(text) == null && resources.FindFile("prefabs", text) != null).ToList();
    }

    private static IEnumerable<string> Strings(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => [element.GetString()!],
        JsonValueKind.Array => element.EnumerateArray().SelectMany(Strings),
        JsonValueKind.Object => element.EnumerateObject().SelectMany(property => Strings(property.Value)),
        _ => [],
    };
}
