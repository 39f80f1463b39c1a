using Ravindle.Engine.Core;

namespace Ravindle.Engine.UI;

/// <summary>An element of a UI tree as it is drawn: its object, its rectangle and, inside scroll views, the part of the
/// layout it may show in.</summary>
public readonly record struct UiElement(SceneObject Node, UiRect Rect, LayoutRectangle? Clip);
