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

    private static readonly IReadOnlyDictionary<ColourVision, SignalColours> ByVision = new[]
    {
        Off,
        // Red and green run together: blue against orange instead, the one pair these eyes keep apart best.
        new SignalColours(ColourVision.Deuteranopia, Color.Parse("#FF9F43"), Color.Parse("#3C8CE8"),
            Color.Parse("#1F66C8"), Color.Parse("#8A5A00"), Color.Parse("#4A3F52"), Palette.FlameYellow),
        new SignalColours(ColourVision.Protanopia, Color.Parse("#FFB000"), Color.Parse("#3C8CE8"),
            Color.Parse("#1F66C8"), Color.Parse("#7A5800"), Color.Parse("#4A3F52"), Palette.FlameYellow),
        // Blue and yellow run together: red against teal, and a hot pink warning that stands off sand and ice.
        new SignalColours(ColourVision.Tritanopia, Color.Parse("#E8413C"), Color.Parse("#2EC4B6"),
            Color.Parse("#1E7A72"), Color.Parse("#B0302C"), Color.Parse("#4A3F52"), Color.Parse("#FF4F9A")),
    }.ToDictionary(colours => colours.Vision);

    public static SignalColours For(ColourVision vision) => ByVision.TryGetValue(vision, out var colours) ? colours : Off;
}
