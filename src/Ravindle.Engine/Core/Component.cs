using System.Collections.Concurrent;
using System.Reflection;
using Ravindle.Engine.Physics;
using Ravindle.Engine.Timing;

namespace Ravindle.Engine.Core;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. The engine calls, on the main thread:
/// <list type="number">
/// <item><see cref="OnCreated"/> once, when the component is first in an active object of a world
/// (at scene load, at once for copies and for components added at run time);</item>
/// <item><see cref="OnStart"/> once, before its first frame, while active and enabled;</item>
/// <item><see cref="OnStep"/> every physics step and <see cref="OnFrame"/> every frame, while active and enabled;</item>
/// <item><see cref="OnTriggerEnter"/>, <see cref="OnTriggerExit"/> and <see cref="OnCollisionEnter"/> after the physics step
/// that began or ended a contact of one of the object's colliders;</item>
/// <item><see cref="OnDestroyed"/> once, when its object is destroyed (if it was created).</item>
/// </list>
/// Public fields and public settable properties are the component's scene data: scene files set them by name
/// and copies copy them. Mark run-time state that must not be copied with <see cref="TransientAttribute"/>.
/// </summary>
public abstract class Component
{
    private static readonly ConcurrentDictionary<Type, (bool Step, bool Frame)> loopCallbacks = new();

    private bool enabled = true;
    private (bool Step, bool Frame)? loop;

    /// <summary>The object the component is attached to.</summary>
    [Transient]
    public SceneObject Owner { get; internal set; } = null!;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            Owner?.World?.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object active in its hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && Owner != null && Owner.ActiveInHierarchy;

    /// <summary>The world of the owner. Valid from <see cref="OnCreated"/> on.</summary>
    protected GameWorld World => Owner?.World ?? throw new InvalidOperationException($"{GetType().Name} is not in a live world yet.");

    internal LifecycleState Lifecycle { get; set; }

    public T? Get<T>() where T : class => Owner.Get<T>();

    /// <summary>Runs a timed sequence owned by this component; its first part runs at once.</summary>
    public Sequence StartSequence(IEnumerator<Wait?> routine) => World.Sequences.Start(this, routine);

    /// <summary>Cancels every sequence this component owns.</summary>
    public void StopSequences() => Owner?.World?.Sequences.StopAll(this);

    protected virtual void OnCreated() { }
    protected virtual void OnStart() { }
    protected virtual void OnFrame() { }
    protected virtual void OnStep() { }
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }
    protected virtual void OnCollisionEnter(Collision collision) { }
    protected virtual void OnDestroyed() { }

    // The engine's way in to the callbacks above, so that they stay protected for components.
    internal void CallCreated() => OnCreated();
    internal void CallStart() => OnStart();
    internal void CallFrame() => OnFrame();
    internal void CallStep() => OnStep();
    internal void CallTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void CallTriggerExit(Collider other) => OnTriggerExit(other);
    internal void CallCollisionEnter(Collision collision) => OnCollisionEnter(collision);
    internal void CallDestroyed() => OnDestroyed();

    /// <summary>Whether the type has per-step and per-frame code: the frame loop passes over the many that have none (colliders, bodies).</summary>
    internal (bool Step, bool Frame) LoopCallbacks => loop ??= loopCallbacks.GetOrAdd(GetType(), static type => (Overrides(type, nameof(OnStep)), Overrides(type, nameof(OnFrame))));

    private static bool Overrides(Type type, string callback)
    {
        foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic))
            if (method.Name == callback && method.DeclaringType != typeof(Component) && method.GetBaseDefinition().DeclaringType == typeof(Component))
                return true;
        return false;
    }

    /// <summary>Engine components react to their object becoming active or inactive, or to being enabled.</summary>
    internal virtual void OnActivityChanged() { }

    public override string ToString() => $"{Owner?.Name ?? "(unattached)"}.{GetType().Name}";
}

internal enum LifecycleState
{
    Attached,
    Created,
    Started,
    Destroyed,
}

/// <summary>A public member that is run-time state: scene files cannot set it and copies do not copy it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TransientAttribute : Attribute
{
}
