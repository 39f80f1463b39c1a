namespace Ravindle.Desktop.Tests.Shell;

/// <summary>Test classes that open windows run one after another: xdotool finds a window by its name, and keys and
/// clicks go to whichever window is under the pointer.</summary>
[CollectionDefinition(Name)]
public sealed class OneWindowAtATime
{
    public const string Name = "one window at a time";
}
