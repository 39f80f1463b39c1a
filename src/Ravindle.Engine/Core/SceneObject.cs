using System.Numerics;

namespace Ravindle.Engine.Core;

/// <summary>
/// A named thing in a scene: a transform, a tag, an active flag, children and components.
/// Objects that belong to no world are template prototypes; they get no callbacks.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = new();
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    public SceneObject(string name)
    {
        Name = name;
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";

    /// <summary>The world the object lives in; null for a template prototype.</summary>
    public GameWorld? World { get; internal set; }

    /// <summary>Sequence number of creation, used for deterministic ordering.</summary>
    public long Serial { get; internal set; }

    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;

    public bool IsDestroyed { get; internal set; }

    /// <summary>Set by <see cref="GameWorld.KeepAcrossScenes"/>; only meaningful on top-level objects.</summary>
    public bool SurvivesSceneChanges { get; internal set; }

    public Vector3 LocalPosition { get; set; }

    /// <summary>Degrees about the axis facing the viewer, counter-clockwise positive.</summary>
    public float LocalRotation { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    public bool ActiveSelf => activeSelf;

    /// <summary>Whether this object lies under <paramref name="ancestor"/>, at any depth.</summary>
    public bool IsUnder(SceneObject ancestor)
    {
        for (var parent = Parent; parent != null; parent = parent.Parent)
            if (parent == ancestor) return true;
        return false;
    }

    public bool ActiveInHierarchy
    {
        get
        {
            for (var node = this; node != null; node = node.Parent)
                if (!node.activeSelf || node.IsDestroyed) return false;
            return true;
        }
    }

    public void SetActive(bool active)
    {
        if (activeSelf == active) return;
        var wasActive = ActiveInHierarchy;
        activeSelf = active;
        if (wasActive != ActiveInHierarchy) World?.OnActivityChanged(this);
    }

    // ---- transform ----

    public Vector3 Position
    {
        get => Parent == null ? LocalPosition : Parent.TransformPoint(LocalPosition);
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public float Rotation
    {
        get => Parent == null ? LocalRotation : Parent.Rotation + LocalRotation;
        set => LocalRotation = Parent == null ? value : value - Parent.Rotation;
    }

    public Vector3 LossyScale => Parent == null ? LocalScale : Parent.LossyScale * LocalScale;

    /// <summary>Carries a point from this object's local space into world space.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var scaled = local * LocalScale;
        var rotated = Rotate(new Vector2(scaled.X, scaled.Y), LocalRotation);
        var inParent = new Vector3(rotated.X, rotated.Y, scaled.Z) + LocalPosition;
        return Parent == null ? inParent : Parent.TransformPoint(inParent);
    }

    /// <summary>Carries a world point into this object's local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = Parent == null ? world : Parent.InverseTransformPoint(world);
        var offset = inParent - LocalPosition;
        var unrotated = Rotate(new Vector2(offset.X, offset.Y), -LocalRotation);
        return new Vector3(
            SafeDivide(unrotated.X, LocalScale.X),
            SafeDivide(unrotated.Y, LocalScale.Y),
            SafeDivide(offset.Z, LocalScale.Z));
    }

    /// <summary>Turns the object about the viewer's axis; positive is counter-clockwise.</summary>
    public void Rotate(float degrees) => LocalRotation += degrees;

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0f) return v;
        var radians = degrees * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    private static float SafeDivide(float value, float by) => by == 0f ? 0f : value / by;

    // ---- hierarchy ----

    public SceneObject? Child(int index) => index >= 0 && index < children.Count ? children[index] : null;

    /// <summary>Finds a descendant by a slash-separated path of names ("panel/stars1").</summary>
    public SceneObject? FindChild(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            SceneObject? next = null;
            foreach (var child in node.children)
            {
                if (child.Name == part && !child.IsDestroyed) { next = child; break; }
            }
            if (next == null) return null;
            node = next;
        }
        return node;
    }

    /// <summary>Moves the object under another parent (or to the top level with null).</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = true)
    {
        if (parent == Parent) return;
        for (var node = parent; node != null; node = node.Parent)
            if (node == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'.");
        if (parent != null && parent.World != World)
            throw new InvalidOperationException($"'{Name}' and '{parent.Name}' belong to different worlds; copy objects into a world with GameWorld.Instantiate.");

        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;
        var wasActive = ActiveInHierarchy;

        if (Parent != null) Parent.children.Remove(this);
        else World?.Objects.RemoveRoot(this);

        Parent = parent;
        if (parent != null) parent.children.Add(this);
        else World?.Objects.AddRoot(this);

        if (keepWorldPlacement)
        {
            Position = worldPosition;
            Rotation = worldRotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(
                SafeDivide(worldScale.X, parentScale.X),
                SafeDivide(worldScale.Y, parentScale.Y),
                SafeDivide(worldScale.Z, parentScale.Z));
        }
        if (wasActive != ActiveInHierarchy) World?.OnActivityChanged(this);
    }

    internal void AttachChildUnchecked(SceneObject child)
    {
        child.Parent = this;
        children.Add(child);
    }

    internal void DetachFromParentUnchecked()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    /// <summary>This object and every descendant, parents before children, in child order.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in children)
            foreach (var node in child.SelfAndDescendants())
                yield return node;
    }

    // ---- components ----

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
            if (component is T match) return match;
        return null;
    }

    public Component? Get(Type type)
    {
        foreach (var component in components)
            if (type.IsInstanceOfType(component)) return component;
        return null;
    }

    public IEnumerable<T> GetAll<T>() where T : class => components.OfType<T>();

    /// <summary>The first component of the type on this object or an active descendant.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        foreach (var node in SelfAndDescendants())
        {
            if (!includeInactive && !node.ActiveInHierarchy) continue;
            var found = node.Get<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Adds a component; in a live world its creation callback runs at once.</summary>
    public T Add<T>() where T : Component, new() => (T)Add(new T());

    public Component Add(Component component)
    {
        if (component.Owner != null) throw new InvalidOperationException($"Component {component.GetType().Name} already belongs to '{component.Owner.Name}'.");
        component.Owner = this;
        components.Add(component);
        World?.OnComponentAdded(component);
        return component;
    }

    internal void AddUnchecked(Component component)
    {
        component.Owner = this;
        components.Add(component);
    }

    public override string ToString() => Name;
}
