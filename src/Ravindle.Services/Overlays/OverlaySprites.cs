namespace Ravindle.Services.Overlays;

/// <summary>
/// The pictures the stand-ins' overlays wear when the host declares them: its panel and its three kinds of button.
/// A host that declares none gets plain coloured boxes.
/// </summary>
public static class OverlaySprites
{
    public const string Panel = "overlay-panel";
    public const string GoButton = "overlay-button-go";
    public const string VideoButton = "overlay-button-video";
    public const string BackButton = "overlay-button-back";

    public static IReadOnlyList<string> All { get; } = [Panel, GoButton, VideoButton, BackButton];
}
