using Ravindle.Engine.Storage;

namespace Ravindle.Engine.Tests.Storage;

public sealed class DataLayoutTests
{
    private static readonly string Folder = Path.GetFullPath(Path.Combine("players", "ada", "ravindle"));

    /// <summary>The names players' folders already hold: a change here loses their records, runs and pictures.</summary>
    public static TheoryData<string, string> Places => new()
    {
        { nameof(DataLayout.Prefs), "prefs.json" },
        { nameof(DataLayout.Settings), "settings.json" },
        { nameof(DataLayout.Lock), "ravindle.lock" },
        { nameof(DataLayout.Log), "ravindle.log" },
        { nameof(DataLayout.EventLog), "events.log" },
        { nameof(DataLayout.GameServicesProfile), "game-services.json" },
        { nameof(DataLayout.GamepadMappings), "gamecontrollerdb.txt" },
        { nameof(DataLayout.ReviewGiven), "review-given.txt" },
        { nameof(DataLayout.Runs), "runs" },
        { nameof(DataLayout.Screenshots), "screenshots" },
        { nameof(DataLayout.Stages), "stages" },
    };

    private static string PathOf(DataLayout data, string place) =>
        (string)typeof(DataLayout).GetProperty(place)!.GetValue(data)!;

    [Theory]
    [MemberData(nameof(Places))]
    public void Each_place_keeps_the_name_it_has_on_disk(string place, string name)
    {
        Assert.Equal(Path.Combine(Folder, name), PathOf(new DataLayout(Folder), place));
    }

    [Fact]
    public void Every_place_the_layout_names_is_pinned_above()
    {
        var pinned = Places.Select(row => (string)row[0]).Order(StringComparer.Ordinal);
        var named = typeof(DataLayout).GetProperties().Select(p => p.Name).Where(name => name != nameof(DataLayout.Folder));
        Assert.Equal(named.Order(StringComparer.Ordinal), pinned);
    }
}
