using Ravindle.Engine.Storage;

namespace Ravindle.Game.Options;

/// <summary>An on/off choice kept in settings.json under <paramref name="Key"/>.</summary>
public sealed record ToggleSetting(string Key, bool Default)
{
    public bool Read(Settings settings) => settings.GetBool(Key, Default);

    public void Write(Settings settings, bool value) => settings.Set(Key, value);

    public void Flip(Settings settings) => Write(settings, !Read(settings));
}
