using Ravindle.Engine.Storage;

namespace Ravindle.Services;

/// <summary>An id of the game's registration with an outside service: a setting, with the id we ship as its default.</summary>
public sealed record IdSetting(string Key, string Default)
{
    public string Read(Settings settings) => settings.GetString(Key, Default);
}
