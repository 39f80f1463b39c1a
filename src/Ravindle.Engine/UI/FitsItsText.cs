using Ravindle.Engine.Core;

namespace Ravindle.Engine.UI;

/// <summary>
/// On a label whose text decides how tall it is, such as a notice in a scroll view that every language makes a
/// different length: the host that measures text (the desktop) grows or shrinks the label's parent so that the label
/// holds its text whole at the size it is drawn. Without such a host (headless) the scene's height stays.
/// </summary>
public sealed class FitsItsText : Component
{
}
