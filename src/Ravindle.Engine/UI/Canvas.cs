using Ravindle.Engine.Core;

namespace Ravindle.Engine.UI;

/// <summary>
/// The root of a UI tree. Everything under it is laid out in the 1280×800 reference layout and drawn over the
/// stage; canvases with a higher sort order are drawn, and take the pointer, over lower ones.
/// </summary>
public sealed class Canvas : Component
{
    public int SortOrder { get; set; }
}
