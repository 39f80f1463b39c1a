using Ravindle.Engine.Core;

namespace Ravindle.Engine.UI.Focus;

/// <summary>
/// Marks the button on its object as one that takes the direction keys itself while it has the focus (the stage
/// editor's floor moves its cursor with them): they show the ring there but do not move the focus away, and no list
/// scrolls with them meanwhile; next and previous still move the focus.
/// </summary>
public sealed class KeepsDirections : Component
{
}
