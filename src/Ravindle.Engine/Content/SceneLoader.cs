using Ravindle.Engine.Core;

namespace Ravindle.Engine.Content;

/// <summary>Builds scenes from content/scenes/NAME.json, or from a document the library holds under the name,
/// without touching the running scene.</summary>
public sealed class SceneLoader
{
    private readonly ResourceLibrary library;

    public SceneLoader(ResourceLibrary library)
    {
        this.library = library;
    }

    public bool Exists(string name) => library.HeldScene(name) != null || library.FindFile("scenes", name) != null;

    public IReadOnlyList<string> Names => library.Names("scenes");

    /// <summary>Why no scene of this name can load, naming the scenes there are, so a slip of the name is easy to mend.</summary>
    public string WhyMissing(string name) =>
        ContentName.Problem(name)
        ?? $"no scene named '{name}' in {string.Join(", ", library.ContentFolders)}; the scenes are {string.Join(", ", Names.Select(scene => $"'{scene}'"))}";

    /// <summary>The scene's top-level objects, detached and not yet created. Throws <see cref="ContentException"/>.</summary>
    public List<SceneObject> Build(string name)
    {
        if (library.HeldScene(name) is { } held) return new SceneBuilder(library, HeldSource(name), held).BuildScene();
        var path = library.FindFile("scenes", name) ?? throw new ContentException($"scenes/{name}.json", null, null, WhyMissing(name));
        return new SceneBuilder(library, path).BuildScene();
    }

    /// <summary>How messages name a held scene, where a file's would give its path.</summary>
    public static string HeldSource(string name) => $"scene '{name}' (held in memory)";
}
