using Ravindle.Engine.Core;

namespace Ravindle.Engine.Content;

/// <summary>
/// A template loaded from content/prefabs: an object tree outside any world, copied by
/// <see cref="GameWorld.Instantiate(Template, Core.SceneObject?)"/>.
/// </summary>
public sealed class Template
{
    internal Template(string name, SceneObject prototype, IReadOnlyDictionary<string, SceneObject> ids)
    {
        Name = name;
        Prototype = prototype;
        Ids = ids;
    }

    public string Name { get; }

    /// <summary>The template's root; never live, never changed once loaded.</summary>
    public SceneObject Prototype { get; }

    /// <summary>The template's objects by their id in the file, so scenes can reach into their copies.</summary>
    internal IReadOnlyDictionary<string, SceneObject> Ids { get; }
}
