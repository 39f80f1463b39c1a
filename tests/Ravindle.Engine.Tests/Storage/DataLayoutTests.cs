/*
 * Pins where DataLayout puts each place, so a renamed file or a changed root folder fails here.
 * The Places table feeds a theory that reads the layout's properties by name and compares each
 * path with a root joined to a file name. A second test holds the table against the type's own
 * property list, so the two must change together.
 */
using Ravindle.Engine.Storage;

namespace Ravindle.Engine.Tests.Storage;

public sealed class DataLayoutTests
{
    /// <summary>
    /// Three different absolute paths, so a place put under the wrong root gives a different
    /// string. The tests only compare paths and write nothing there.
    /// </summary>
    private static readonly string Folder = Path.GetFullPath(Path.Combine("players", "ada", "ravindle"));
    private static readonly string Config = Path.GetFullPath(Path.Combine("players", "ada", "config", "ravindle"));
    private static readonly string State = Path.GetFullPath(Path.Combine("players", "ada", "state", "ravindle"));

    /// <summary>The three folders the places are in.</summary>
    public static readonly string[] Roots = [nameof(DataLayout.Folder), nameof(DataLayout.ConfigFolder), nameof(DataLayout.StateFolder)];

    /// <summary>The names players' folders already hold, and which folder each is in: a change here loses their records,
    /// runs and pictures.</summary>
    public static TheoryData<string, string, string> Places => new()
    {
        { nameof(DataLayout.Prefs), nameof(DataLayout.Folder), "prefs.json" },
        { nameof(DataLayout.Settings), nameof(DataLayout.ConfigFolder), "settings.json" },
        { nameof(DataLayout.FormerSettings), nameof(DataLayout.Folder), "settings.json" },
        { nameof(DataLayout.Lock), nameof(DataLayout.Folder), "ravindle.lock" },
        { nameof(DataLayout.Log), nameof(DataLayout.StateFolder), "ravindle.log" },
        { nameof(DataLayout.EventLog), nameof(DataLayout.StateFolder), "events.log" },
        { nameof(DataLayout.GameServicesProfile), nameof(DataLayout.Folder), "game-services.json" },
        { nameof(DataLayout.GamepadMappings), nameof(DataLayout.Folder), "gamecontrollerdb.txt" },
        { nameof(DataLayout.ReviewGiven), nameof(DataLayout.Folder), "review-given.txt" },
        { nameof(DataLayout.Runs), nameof(DataLayout.Folder), "runs" },
        { nameof(DataLayout.Screenshots), nameof(DataLayout.Folder), "screenshots" },
        { nameof(DataLayout.Stages), nameof(DataLayout.Folder), "stages" },
        { nameof(DataLayout.Packs), nameof(DataLayout.Folder), "packs" },
    };

    /// <summary>
    /// Looks the property up by the name in the table row. A name with no public property fails on
    /// the null, and a property that is not a string fails on the cast.
    /// </summary>
    private static string PathOf(DataLayout data, string place) =>
        (string)typeof(DataLayout).GetProperty(place)!.GetValue(data)!;

    [Theory]
    [MemberData(nameof(Places))]
    public void Each_place_keeps_the_name_it_has_on_disk_in_its_folder(string place, string root, string name)
    {
        var split = new DataLayout(Folder, Config, State);
        // For Settings the root is ConfigFolder, so the path must be that folder joined to
        // settings.json, while FormerSettings must give the same file name under Folder.
        Assert.Equal(Path.Combine(PathOf(split, root), name), PathOf(split, place));
        // In one folder, as --data-dir keeps it, everything is side by side.
        Assert.Equal(Path.Combine(Folder, name), PathOf(new DataLayout(Folder), place));
    }

    [Fact]
    public void Every_place_the_layout_names_is_pinned_above()
    {
        var pinned = Places.Select(row => (string)row[0]).Order(StringComparer.Ordinal);
        // The roots are taken out because they are folders that hold places and have no row of
        // their own.
        var named = typeof(DataLayout).GetProperties().Select(p => p.Name).Except(Roots);
        // Both sides are sorted because reflection promises no order. A property without a row
        // fails here.
        Assert.Equal(named.Order(StringComparer.Ordinal), pinned);
    }
}
