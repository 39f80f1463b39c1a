using Ravindle.Engine.Rendering;
using Ravindle.Game.Options;

namespace Ravindle.Assets.Art;

/// <summary>
/// The few colours that carry meaning, chosen for one colour vision: a switch's knob up and pressed, the faces of
/// the go, bonus and back buttons, and the hazards' warning accent. Each set keeps its pairs apart for the eyes it
/// is for, and every face dark enough for a white caption; shapes tell the same things besides.
/// </summary>
public sealed record SignalColours(ColourVision Vision, Color SwitchUp, Color SwitchPressed, Color Go, Color Bonus, Color Back, Color HazardAccent)
{
    public static readonly SignalColours Off = new(ColourVision.Off,
        Palette.BallRed, Palette.ButtonGreen, Palette.ButtonGreen.Darker(0.42f), Palette.ButtonOrange.Darker(0.5f), Palette.ButtonRed.Darker(0.22f), Palette.FlameYellow);

    // The back button's face where red would not read as "back": a dark slate.
    private static readonly Color SlateBack = Color.Parse("#4A3F52");

    private static readonly IReadOnlyDictionary<ColourVision, SignalColours> ByVision = new[]
    {
        Off,
        // Red and green run together: blue against orange instead, the one pair these eyes keep apart best.
        new SignalColours(ColourVision.Deuteranopia, Palette.ButtonOrange, Palette.RescueBlue,
            Color.Parse("#1F66C8"), Color.Parse("#8A5A00"), SlateBack, Palette.FlameYellow),
        new SignalColours(ColourVision.Protanopia, Color.Parse("#FFB000"), Palette.RescueBlue,
            Color.Parse("#1F66C8"), Color.Parse("#7A5800"), SlateBack, Palette.FlameYellow),
        // Blue and yellow run together: red against teal, and a hot pink warning that stands off sand and ice.
        new SignalColours(ColourVision.Tritanopia, Palette.BallRed, Palette.Teal,
            Color.Parse("#1E7A72"), Color.Parse("#B0302C"), SlateBack, Color.Parse("#FF4F9A")),
    }.ToDictionary(colours => colours.Vision);

    public static SignalColours For(ColourVision vision) => ByVision.TryGetValue(vision, out var colours) ? colours : Off;
}
