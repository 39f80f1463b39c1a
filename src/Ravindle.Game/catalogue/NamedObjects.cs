using Ravindle.Engine.Core;

namespace Ravindle.Game.Catalogue;

/// <summary>The one way components find the objects of <see cref="ObjectNames"/>.</summary>
public static class NamedObjects
{
    /// <summary>The named object, or null where a scene may leave it out.</summary>
    public static SceneObject? Named(this GameWorld world, string name) => world.Find(name);

    /// <summary>The named object's component, or null where a scene may leave it out.</summary>
    public static T? Named<T>(this GameWorld world, string name) where T : Component => world.Find(name)?.Get<T>();

    /// <summary>The named object's component where the scene must have it; a missing one fails naming the scene.</summary>
    public static T Required<T>(this GameWorld world, string name) where T : Component =>
        world.Find(name)?.Get<T>()
        ?? throw new InvalidOperationException(
            $"Scene '{world.ActiveSceneName}' has no active object named '{name}' with the {typeof(T).Name} component the game needs here.");
}
