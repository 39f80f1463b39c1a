/*
 * Gives scene files a component to fill, whose fields the scene tests then read back. Its two
 * methods are targets for the entries in calls, and pokes adds up their effect, so a test can tell
 * which instance was reached.
 */
using System.Numerics;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.Rendering;

namespace Ravindle.Engine.Tests.Content;

public enum Mood
{
    Happy,
    Sad,
}

/// <summary>A component with one field of every kind scene files can set, and one retired field older scenes set.</summary>
[IgnoredLegacyFields("retired")]
public sealed class Probe : Component
{
    public int count;
    public float speed = 4f;
    public bool flag;
    public string label = "";
    public Mood mood;
    public Vector2 direction;
    public Vector3 offset;
    public Color tint = Color.White;
    public SceneObject? target;
    public Probe? partner;
    public Template? spawn;
    public SpriteAsset? picture;
    public SoundClip? sound;
    public List<SceneObject> group = new();
    public int[] numbers = Array.Empty<int>();
    public List<MethodCall> calls = new();

    /// <summary>
    /// A copy starts this at its default: set to 9 on the live object, it is 0 there.
    /// </summary>
    [Transient]
    public int runtimeOnly;

    public int pokes;

    public void Poke() => pokes++;

    public void PokeBy(int amount) => pokes += amount;
}
