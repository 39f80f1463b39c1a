using Ravindle.Engine.Storage;

namespace Ravindle.Game.Options;

/// <summary>The colour-vision choice, kept in settings.json under <paramref name="Key"/> by its lower-case name; an
/// unknown name reads as off. The settings screen steps through the choices round and round.</summary>
public sealed record ColourVisionSetting(string Key)
{
    private static readonly ColourVision[] Choices = Enum.GetValues<ColourVision>();

    public ColourVision Read(Settings settings) =>
        Enum.TryParse<ColourVision>(settings.GetString(Key, ""), ignoreCase: true, out var choice) && Enum.IsDefined(choice) ? choice : ColourVision.Off;

    public void Write(Settings settings, ColourVision choice) => settings.Set(Key, choice.ToString().ToLowerInvariant());

    public void Move(Settings settings, int steps) =>
        Write(settings, Choices[SettingCycle.Step(Array.IndexOf(Choices, Read(settings)), steps, Choices.Length)]);

    /// <summary>The key of the choice's name in content/texts.</summary>
    public static string TextKey(ColourVision choice) => "colour_vision_" + choice.ToString().ToLowerInvariant();
}
