using System.Numerics;
using Ravindle.Engine.Core;

namespace Ravindle.Engine.Tests.Headless;

/// <summary>Scene data of several kinds, for showing that the state hash sees each of them.</summary>
public sealed class HashProbe : Component
{
    public float Amount;
    public Vector2 Aim;
    public string Note = "";
    public SceneObject? Target;
    public List<int> Counts = new();
}
