using Ravindle.Engine.Core;
using Ravindle.Engine.UI;

namespace Ravindle.Engine.Tests.Headless;

/// <summary>The least a label needs to be read by the runner and the summary.</summary>
public sealed class TrackLabel : Component, ITextSource
{
    public string Text = "";

    public string DisplayedText => Text;
}
