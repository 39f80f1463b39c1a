using System.Numerics;

namespace Ravindle.Engine.Input;

public enum PointerPhase
{
    Press,
    Drag,
    Release,
}

/// <summary>
/// A touch of the pointer, in the 1280×800 reference layout: x to the right, y upwards, (0, 0) at the bottom left,
/// the same frame the UI's rectangles use.
/// </summary>
public readonly record struct PointerEvent(PointerPhase Phase, Vector2 Position);
