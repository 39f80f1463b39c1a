using Ravindle.Engine.Core;

namespace Ravindle.Engine.Tests.Docs;

/// <summary>A stand-in component for the example in docs/scene-format.md.</summary>
public sealed class ExampleDoor : Component
{
    [Transient]
    public int OpenedBy;

    public void Open(int by) => OpenedBy = by;
}
