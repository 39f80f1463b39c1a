using System.Numerics;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;

namespace Ravindle.Engine.Tests.Docs;

/// <summary>A stand-in component for the example in docs/scene-format.md, with one field of each kind.</summary>
public sealed class ExampleSwitch : Component
{
    public enum PressMode
    {
        Once,
        Toggle,
    }

    public PressMode Mode;
    public int Needed;
    public bool Loud;
    public string Caption = "";
    public Vector2 Push;
    public ExampleDoor? Door;
    public SceneObject? Sparkle;
    public List<SceneObject> Coins = new();
    public MethodCall? OnPress;
    public Template? Spawn;
    public SoundClip? Click;
}
