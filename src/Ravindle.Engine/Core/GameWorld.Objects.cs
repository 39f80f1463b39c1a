using System.Numerics;
using Ravindle.Engine.Content;

namespace Ravindle.Engine.Core;

/// <summary>The world's objects: lookups, making, copying, destroying, and what activation changes.</summary>
public sealed partial class GameWorld
{
    // ---- lookups: active objects only ----

    public SceneObject? Find(string name)
    {
        foreach (var node in Objects.All())
            if (node.Name == name && node.ActiveInHierarchy) return node;
        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var node in Objects.All())
            if (node.Tag == tag && node.ActiveInHierarchy) return node;
        return null;
    }

    public List<SceneObject> FindAllWithTag(string tag)
    {
        var found = new List<SceneObject>();
        foreach (var node in Objects.All())
            if (node.Tag == tag && node.ActiveInHierarchy) found.Add(node);
        return found;
    }

    /// <summary>The first component of a type on an active object.</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (var node in Objects.All())
        {
            if (!node.ActiveInHierarchy) continue;
            var component = node.Get<T>();
            if (component != null) return component;
        }
        return null;
    }

    // ---- making and destroying ----

    /// <summary>Makes an empty object, at the top level or under a parent.</summary>
    public SceneObject Create(string name, SceneObject? parent = null)
    {
        var created = new SceneObject(name);
        Attach(created, parent, keepWorldPlacement: false);
        return created;
    }

    /// <summary>Copies an object tree (a template's prototype or a live object) to a world placement.</summary>
    public SceneObject Instantiate(SceneObject original, Vector3 position, float rotation, SceneObject? parent = null)
    {
        var copy = ObjectCopier.Copy(original);
        copy.LocalPosition = position;
        copy.LocalRotation = rotation;
        Attach(copy, parent, keepWorldPlacement: true);
        return copy;
    }

    /// <summary>Copies an object tree keeping the original's local placement, under a parent or at the top level.</summary>
    public SceneObject Instantiate(SceneObject original, SceneObject? parent = null)
    {
        var copy = ObjectCopier.Copy(original);
        Attach(copy, parent, keepWorldPlacement: false);
        return copy;
    }

    public SceneObject Instantiate(Template template, Vector3 position, float rotation, SceneObject? parent = null) =>
        Instantiate(template.Prototype, position, rotation, parent);

    public SceneObject Instantiate(Template template, SceneObject? parent = null) => Instantiate(template.Prototype, parent);

    /// <summary>Destroys an object and its children at the end of this frame, or after a delay in seconds.</summary>
    public void Destroy(SceneObject target, double delaySeconds = 0)
    {
        if (target.IsDestroyed) return;
        if (delaySeconds > 0) delayedDestroys.Add((target, Clock.Time + delaySeconds));
        else if (!pendingDestroys.Contains(target)) pendingDestroys.Add(target);
    }

    /// <summary>Ends a world that will run no more: every object, survivors too, is destroyed at once with its
    /// callbacks, so nothing of it stays hooked to what outlives it (settings shared with another world, say).</summary>
    public void Close()
    {
        while (Objects.Roots.Count > 0)
            foreach (var root in Objects.Roots.ToArray()) DestroyNow(root);
        pendingDestroys.Clear();
        delayedDestroys.Clear();
    }

    /// <summary>Keeps a top-level object (and its children) alive through scene changes.</summary>
    public void KeepAcrossScenes(SceneObject target)
    {
        var root = target;
        while (root.Parent != null) root = root.Parent;
        root.SurvivesSceneChanges = true;
    }

    private void ApplyDestroys()
    {
        var now = Clock.Time;
        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].At > now + 1e-9) continue;
            if (!pendingDestroys.Contains(delayedDestroys[i].Target)) pendingDestroys.Add(delayedDestroys[i].Target);
            delayedDestroys.RemoveAt(i);
        }
        // Destroy callbacks may destroy more; keep going until nothing is left.
        while (pendingDestroys.Count > 0)
        {
            var batch = pendingDestroys.ToArray();
            pendingDestroys.Clear();
            foreach (var target in batch) DestroyNow(target);
        }
    }

    /// <summary>Destroys at once: destroy callbacks, sequences stopped, colliders gone.</summary>
    private void DestroyNow(SceneObject target)
    {
        if (target.IsDestroyed) return;
        var nodes = target.SelfAndDescendants().ToList();
        foreach (var node in nodes)
        {
            foreach (var component in node.Components)
            {
                Sequences.StopAll(component);
                if (component.Lifecycle is LifecycleState.Created or LifecycleState.Started)
                    Guard(component, "OnDestroyed", component.CallDestroyed);
                component.Lifecycle = LifecycleState.Destroyed;
            }
        }
        foreach (var node in nodes) node.IsDestroyed = true;
        if (target.Parent == null) Objects.RemoveRoot(target);
        else target.DetachFromParentUnchecked();
        Objects.MarkComponentsDirty();
        foreach (var node in nodes)
            foreach (var component in node.Components)
                component.OnActivityChanged();
    }

    /// <summary>Puts a detached tree into the world and runs the creation callbacks of its active components.</summary>
    private void Attach(SceneObject root, SceneObject? parent, bool keepWorldPlacement)
    {
        if (root.World != null) throw new InvalidOperationException($"'{root.Name}' is already in a world.");
        Vector3 worldPosition = root.LocalPosition;
        var worldRotation = root.LocalRotation;
        foreach (var node in root.SelfAndDescendants())
        {
            node.World = this;
            node.Serial = nextSerial++;
        }
        if (parent != null)
        {
            parent.AttachChildUnchecked(root);
            if (keepWorldPlacement)
            {
                root.Position = worldPosition;
                root.Rotation = worldRotation;
            }
        }
        else Objects.AddRoot(root);
        foreach (var node in root.SelfAndDescendants())
            foreach (var component in node.Components)
                Objects.AddComponent(component);
        CreatePending(root);
    }

    private void CreatePending(SceneObject root)
    {
        foreach (var node in root.SelfAndDescendants())
        {
            if (!node.ActiveInHierarchy) continue;
            foreach (var component in node.Components.ToArray())
            {
                if (component.Lifecycle != LifecycleState.Attached) continue;
                component.Lifecycle = LifecycleState.Created;
                MayStart();
                Guard(component, "OnCreated", component.CallCreated);
            }
        }
    }

    internal void OnComponentAdded(Component component)
    {
        Objects.AddComponent(component);
        if (component.Owner.ActiveInHierarchy)
        {
            component.Lifecycle = LifecycleState.Created;
            MayStart();
            Guard(component, "OnCreated", component.CallCreated);
        }
    }

    internal void OnComponentEnabledChanged(Component component)
    {
        MayStart();
        component.OnActivityChanged();
    }

    internal void OnActivityChanged(SceneObject root)
    {
        MayStart();
        var active = root.ActiveInHierarchy;
        foreach (var node in root.SelfAndDescendants())
        {
            foreach (var component in node.Components)
            {
                // Like a switched-off machine, an inactive object's sequences end.
                if (!active) Sequences.StopAll(component);
                component.OnActivityChanged();
            }
        }
        if (active) CreatePending(root);
    }
}
