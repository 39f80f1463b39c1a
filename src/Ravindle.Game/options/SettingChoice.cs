namespace Ravindle.Game.Options;

/// <summary>One line of the settings screen: its caption, how its value reads now, and a step down (−1) or up (+1).
/// An on/off choice flips either way.</summary>
internal sealed record SettingChoice(string Caption, Func<string> Show, Action<int> Move);
