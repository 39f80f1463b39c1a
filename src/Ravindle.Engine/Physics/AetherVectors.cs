using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Ravindle.Engine.Physics;

/// <summary>Aether has a Vector2 of its own; the engine speaks System.Numerics everywhere else.</summary>
internal static class AetherVectors
{
    public const float DegreesToRadians = MathF.PI / 180f;

    public static AetherVector2 ToAether(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToNumerics(this AetherVector2 v) => new(v.X, v.Y);
}
