using System.Reflection;
using Ravindle.Engine.Animation;
using Ravindle.Engine.Core;

namespace Ravindle.Engine.Content;

/// <summary>
/// Resources by name: content files (scenes, templates, other data) searched folder by folder, the sprites and clips
/// the host declares, and the component types scene files may name.
/// </summary>
public sealed class ResourceLibrary
{
    private readonly List<string> folders;
    private readonly Dictionary<string, SpriteAsset> sprites = new();
    private readonly HashSet<string> spritesAskedFor = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SoundClip> clips = new();
    private readonly Dictionary<string, Type> componentTypes = new();
    private readonly Dictionary<string, Template> templates = new();
    private readonly HashSet<string> templatesLoading = new();
    private readonly Dictionary<(Type, string), object> data = new();
    private readonly Dictionary<Type, Func<string, object>> namedReaders = new();
    private readonly Dictionary<string, string> heldScenes = new(StringComparer.Ordinal);

    /// <param name="contentFolders">Folders holding scenes/, prefabs/ and other data; earlier ones win.</param>
    public ResourceLibrary(IEnumerable<string> contentFolders)
    {
        folders = contentFolders.Select(Path.GetFullPath).ToList();
        RegisterComponents(typeof(ResourceLibrary).Assembly);
        RegisterNamedResource(name => AnimationController.Named(this, name));
    }

    public IReadOnlyList<string> ContentFolders => folders;

    /// <summary>The first file kind/name.extension found in the content folders, or null; always null for a name
    /// that would leave them (<see cref="ContentName"/>).</summary>
    public string? FindFile(string kind, string name, string extension = ".json")
    {
        if (ContentName.Problem(name) != null) return null;
        foreach (var folder in folders)
        {
            var path = Path.Combine(folder, kind, name + extension);
            if (File.Exists(path)) return path;
        }
        return null;
    }

    /// <summary>Why there is no file of this name: one that would leave the content folders, or none so named.</summary>
    /// <param name="what">What the file is, for the message: "template", "scene".</param>
    public static string WhyMissing(string name, string what) => ContentName.Problem(name) ?? $"no {what} named '{name}'";

    /// <summary>Names of the files of one kind, over all content folders, sorted.</summary>
    public IReadOnlyList<string> Names(string kind, string extension = ".json")
    {
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var folder in folders)
        {
            var path = Path.Combine(folder, kind);
            if (!Directory.Exists(path)) continue;
            foreach (var file in Directory.EnumerateFiles(path, "*" + extension))
                names.Add(Path.GetFileNameWithoutExtension(file));
        }
        return names.ToList();
    }

    // ---- scenes held in memory ----

    /// <summary>Holds a scene document (a scene file's text) under a name, so it loads by that name as a file of
    /// scenes/ would, before any file of the name; made by the game rather than shipped (a player's own stage).
    /// Holding it again replaces it.</summary>
    public void HoldScene(string name, string document) => heldScenes[name] = document;

    /// <summary>Lets a held scene go: the name is a file's again, if there is one.</summary>
    public void ReleaseScene(string name) => heldScenes.Remove(name);

    /// <summary>The document held under the name, or null.</summary>
    public string? HeldScene(string name) => heldScenes.GetValueOrDefault(name);

    // ---- sprites and clips ----

    public void DeclareSprite(string name) => sprites.TryAdd(name, new SpriteAsset(name));

    public void DeclareClip(string name) => clips.TryAdd(name, new SoundClip(name));

    /// <summary>The sprite declared under a path such as "back/level1-1", or null.</summary>
    public SpriteAsset? Sprite(string name)
    {
        lock (spritesAskedFor) spritesAskedFor.Add(name);
        return sprites.GetValueOrDefault(name);
    }

    /// <summary>The names asked for so far: after the first scene is loaded, the sprites it can show, which a
    /// window paints before the others.</summary>
    public IReadOnlySet<string> SpritesAskedFor()
    {
        lock (spritesAskedFor) return new HashSet<string>(spritesAskedFor, StringComparer.Ordinal);
    }

    public SoundClip? Clip(string name) => clips.GetValueOrDefault(name);

    // ---- component types ----

    /// <summary>Makes every concrete component type of an assembly nameable in scene files by its class name and by
    /// the scene name it declares (<see cref="SceneNameAttribute"/>).</summary>
    public void RegisterComponents(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
        {
            if (type.IsAbstract || !typeof(Component).IsAssignableFrom(type) || type.GetConstructor(Type.EmptyTypes) == null) continue;
            Name(type, type.Name);
            if (SceneNameAttribute.Of(type) is var sceneName && sceneName != type.Name) Name(type, sceneName);
        }
    }

    private void Name(Type type, string name)
    {
        if (componentTypes.TryGetValue(name, out var known) && known != type)
            throw new InvalidOperationException($"Two component types are named '{name}': {known.FullName} and {type.FullName}.");
        componentTypes[name] = type;
    }

    public Type? ComponentType(string name) => componentTypes.GetValueOrDefault(name);

    /// <summary>Lets scene files set fields of a resource type by its name (animation controllers, say).</summary>
    public void RegisterNamedResource<T>(Func<string, T> load) where T : class => namedReaders[typeof(T)] = load;

    internal Func<string, object>? NamedResourceReader(Type type) => namedReaders.GetValueOrDefault(type);

    // ---- templates and other data files ----

    public bool HasTemplate(string name) => templates.ContainsKey(name) || FindFile("prefabs", name) != null;

    /// <summary>The template content/prefabs/NAME.json, loaded once. Throws <see cref="ContentException"/>.</summary>
    public Template Template(string name)
    {
        if (templates.TryGetValue(name, out var loaded)) return loaded;
        var path = FindFile("prefabs", name) ?? throw new ContentException($"prefabs/{name}.json", null, null,
            $"{WhyMissing(name, "template")} in {string.Join(", ", folders)}");
        if (!templatesLoading.Add(name)) throw new ContentException(path, null, null, $"template '{name}' contains itself");
        try
        {
            var template = new SceneBuilder(this, path).BuildTemplate(name);
            templates[name] = template;
            return template;
        }
        finally
        {
            templatesLoading.Remove(name);
        }
    }

    /// <summary>A data file of some kind (animation controllers, say), parsed once by its own reader.</summary>
    public T Data<T>(string kind, string name, Func<string, T> parse) where T : class
    {
        if (data.TryGetValue((typeof(T), name), out var cached)) return (T)cached;
        var path = FindFile(kind, name) ?? throw new ContentException($"{kind}/{name}.json", null, null, WhyMissing(name, $"{kind} file"));
        var parsed = parse(path);
        data[(typeof(T), name)] = parsed;
        return parsed;
    }
}
