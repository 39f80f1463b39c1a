using Ravindle.Engine.Core;
using Ravindle.Engine.Rendering;

namespace Ravindle.Engine.Tests.Docs;

/// <summary>A stand-in component for the example in docs/scene-format.md.</summary>
public sealed class ExampleSpinner : Component
{
    public float DegreesPerSecond = 90f;
    public Color Tint = Color.White;
}
