namespace Ravindle.Engine.Core;

/// <summary>
/// The live objects of a world: its top-level objects in order, and every component in creation order. The frame's
/// loops read only the components that have code for them (most have none: colliders, sprites, bodies), so a stage
/// full of idle pieces costs them nothing.
/// </summary>
internal sealed class ObjectRegistry
{
    private readonly List<SceneObject> roots = new();
    private readonly List<Component> components = new();
    // Looked up by type, never walked, so its order does not matter.
    private readonly Dictionary<Type, Array> byType = new();
    private bool componentsDirty;
    private Component[]? snapshot;
    private Component[]? stepped;
    private Component[]? framed;

    public IReadOnlyList<SceneObject> Roots => roots;

    public void AddRoot(SceneObject root) => roots.Add(root);

    public void RemoveRoot(SceneObject root) => roots.Remove(root);

    public void AddComponent(Component component)
    {
        components.Add(component);
        Forget();
    }

    /// <summary>The live components as an array that stays valid while callbacks add or destroy (they make a new one).</summary>
    public Component[] ComponentsSnapshot()
    {
        Prune();
        return snapshot ??= components.ToArray();
    }

    /// <summary>Like <see cref="ComponentsSnapshot"/>, only those whose type has per-step code.</summary>
    public Component[] StepSnapshot()
    {
        Prune();
        return stepped ??= components.Where(c => c.LoopCallbacks.Step).ToArray();
    }

    /// <summary>Like <see cref="ComponentsSnapshot"/>, only those whose type has per-frame code.</summary>
    public Component[] FrameSnapshot()
    {
        Prune();
        return framed ??= components.Where(c => c.LoopCallbacks.Frame).ToArray();
    }

    /// <summary>Like <see cref="ComponentsSnapshot"/>, only those of a type.</summary>
    public T[] SnapshotOf<T>() where T : class
    {
        Prune();
        if (!byType.TryGetValue(typeof(T), out var found)) byType.Add(typeof(T), found = components.OfType<T>().ToArray());
        return (T[])found;
    }

    public void MarkComponentsDirty() => componentsDirty = true;

    private void Prune()
    {
        if (!componentsDirty) return;
        components.RemoveAll(c => c.Lifecycle == LifecycleState.Destroyed);
        componentsDirty = false;
        Forget();
    }

    private void Forget()
    {
        snapshot = stepped = framed = null;
        byType.Clear();
    }

    /// <summary>Every object, active or not, parents before children.</summary>
    public IEnumerable<SceneObject> All()
    {
        for (var i = 0; i < roots.Count; i++)
            foreach (var node in roots[i].SelfAndDescendants())
                yield return node;
    }
}
