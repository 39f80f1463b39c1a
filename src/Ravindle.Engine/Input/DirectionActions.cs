using System.Numerics;

namespace Ravindle.Engine.Input;

/// <summary>The four direction actions and the way each points (y up), and a stick's lean that counts as one of them:
/// what moves the focus, and the stage editor's cursor.</summary>
public static class DirectionActions
{
    private const float StickLean = 0.5f;

    public static readonly IReadOnlyList<(InputAction Action, Vector2 Direction)> All =
    [
        (InputAction.Up, Vector2.UnitY), (InputAction.Down, -Vector2.UnitY),
        (InputAction.Left, -Vector2.UnitX), (InputAction.Right, Vector2.UnitX),
    ];

    /// <summary>Where the stick leans past half way, along its stronger axis; null when it does not.</summary>
    public static Vector2? Lean(Vector2 stick)
    {
        if (MathF.Abs(stick.X) >= MathF.Abs(stick.Y)) return MathF.Abs(stick.X) > StickLean ? new Vector2(MathF.Sign(stick.X), 0f) : null;
        return MathF.Abs(stick.Y) > StickLean ? new Vector2(0f, MathF.Sign(stick.Y)) : null;
    }
}
