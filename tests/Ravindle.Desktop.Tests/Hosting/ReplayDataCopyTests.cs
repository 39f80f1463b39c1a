/*
 * Checks the temporary copy of a player's data folder that ReplayDataCopy makes: which files come
 * along, where the settings are taken from, and that disposing the copy removes it and leaves the
 * player's folder as it was. Each test fills a folder, copies it through a DataLayout and looks at
 * the copy's own layout.
 */
using Ravindle.Desktop.Hosting;
using Ravindle.Engine.Storage;

namespace Ravindle.Desktop.Tests.Hosting;

public class ReplayDataCopyTests
{
    [Fact]
    public void The_copy_holds_the_players_files_but_not_the_lock_the_logs_or_the_folders_and_goes_when_done()
    {
        using var player = new TempFolder();
        // Kept in ordinal order, because the copied names are sorted that way before the two lists
        // are compared. Each file holds its own name as text, so mixed-up contents would show.
        string[] kept = ["events.log", "game-services.json", "prefs.json", "prefs.json.bak", "review-given.txt", "settings.json"];
        foreach (var name in kept.Concat(["ravindle.lock", "ravindle.log", "ravindle.1.log"])) File.WriteAllText(player[name], name);
        Directory.CreateDirectory(player["runs"]);
        File.WriteAllText(Path.Combine(player["runs"], "level1-1.best.json"), "{}");

        var copy = ReplayDataCopy.Of(new DataLayout(player.Path));
        var copied = Directory.GetFileSystemEntries(copy.Data.Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal);
        Assert.Equal(kept, copied);
        Assert.All(kept, name => Assert.Equal(name, File.ReadAllText(Path.Combine(copy.Data.Folder, name))));

        copy.Dispose();
        Assert.False(Directory.Exists(copy.Data.Folder));
        // The six kept files plus the lock, two logs and the runs folder make ten entries, all
        // still there.
        Assert.Equal(kept.Length + 4, Directory.GetFileSystemEntries(player.Path).Length);
    }

    [Fact]
    public void Settings_in_a_folder_of_their_own_come_along_in_place_of_an_old_copy_beside_the_records()
    {
        using var player = new TempFolder();
        // With separate folders the settings live in the config folder, and FormerSettings is the
        // older place that must lose to it.
        var data = new DataLayout(player["data"], player["config"], player["state"]);
        Directory.CreateDirectory(data.Folder);
        Directory.CreateDirectory(data.ConfigFolder);
        File.WriteAllText(data.Settings, "the player's");
        File.WriteAllText(data.FormerSettings, "an old one");

        using var copy = ReplayDataCopy.Of(data);

        Assert.Equal("the player's", File.ReadAllText(copy.Data.Settings));
    }

    [Fact]
    public void A_player_folder_that_is_not_there_yet_gives_an_empty_copy()
    {
        using var parent = new TempFolder();
        using var copy = ReplayDataCopy.Of(new DataLayout(parent["not-yet"]));
        Assert.Empty(Directory.GetFileSystemEntries(copy.Data.Folder));
        // Copying must not create the player's folder as a side effect.
        Assert.False(Directory.Exists(parent["not-yet"]));
    }
}
