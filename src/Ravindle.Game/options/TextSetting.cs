using Ravindle.Engine.Storage;

namespace Ravindle.Game.Options;

/// <summary>A line of text kept in settings.json under <paramref name="Key"/>, empty until one is written. The file is the
/// player's to edit, so whoever reads it checks the text before use.</summary>
public sealed record TextSetting(string Key)
{
    public string Read(Settings settings) => settings.GetString(Key, "");

    public void Write(Settings settings, string value) => settings.Set(Key, value);
}
