using Ravindle.Engine.Diagnostics;

namespace Ravindle.Engine.Storage;

/// <summary>
/// Settings once lay beside the records; now they have a folder of their own. The first run that finds the old file
/// moves it over, unless the new place already holds a newer one: then the old file is set aside, for the player's
/// newer choices win.
/// </summary>
public static class SettingsMove
{
    /// <summary>Moves the data folder's old settings.json to <see cref="DataLayout.Settings"/>, saying so in one line.
    /// A disk that refuses leaves the old file where it is, and the game reads the new place.</summary>
    public static void Apply(DataLayout data, DebugLog log)
    {
        var former = data.FormerSettings;
        if (former == data.Settings || !File.Exists(former)) return;
        try
        {
            if (File.Exists(data.Settings) && File.GetLastWriteTimeUtc(data.Settings) >= File.GetLastWriteTimeUtc(former))
            {
                var aside = DamagedFile.SetAside(former, DateTime.Now, "superseded");
                log.Line($"settings: {data.Settings} is newer than {former}; the older one is set aside as {Path.GetFileName(aside)}");
                return;
            }
            Directory.CreateDirectory(data.ConfigFolder);
            File.Move(former, data.Settings, overwrite: true);
            log.Line($"settings: moved {former} to {data.Settings}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Warning($"settings: could not move {former} to {data.Settings}: {error.Message}");
        }
    }
}
