namespace Ravindle.Engine.Core;

/// <summary>The live objects of a world: its top-level objects in order, and every component in creation order.</summary>
internal sealed class ObjectRegistry
{
    private readonly List<SceneObject> roots = new();
    private readonly List<Component> components = new();
    private bool componentsDirty;
    private Component[]? snapshot;

    public IReadOnlyList<SceneObject> Roots => roots;

    public void AddRoot(SceneObject root) => roots.Add(root);

    public void RemoveRoot(SceneObject root) => roots.Remove(root);

    public void AddComponent(Component component)
    {
        components.Add(component);
        snapshot = null;
    }

    /// <summary>The live components as an array that stays valid while callbacks add or destroy (they make a new one).</summary>
    public Component[] ComponentsSnapshot()
    {
        if (componentsDirty)
        {
            components.RemoveAll(c => c.Lifecycle == LifecycleState.Destroyed);
            componentsDirty = false;
            snapshot = null;
        }
        return snapshot ??= components.ToArray();
    }

    public void MarkComponentsDirty() => componentsDirty = true;

    /// <summary>Every object, active or not, parents before children.</summary>
    public IEnumerable<SceneObject> All()
    {
        for (var i = 0; i < roots.Count; i++)
            foreach (var node in roots[i].SelfAndDescendants())
                yield return node;
    }
}
