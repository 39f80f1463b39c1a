namespace Ravindle.Game.Options;

/// <summary>The colour vision the meaningful colours are chosen for: switch knobs, button faces and hazard accents.</summary>
public enum ColourVision
{
    Off,
    Deuteranopia,
    Protanopia,
    Tritanopia,
}
