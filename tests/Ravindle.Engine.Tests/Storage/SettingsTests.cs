/*
 * Exercises Settings, the JSON-backed key/value store, against real files in a temporary folder.
 * Most tests write a file by hand, construct Settings on it, and check the typed reads together
 * with the lines that reached the log. Reads never throw in these cases: an absent, damaged or
 * wrongly typed value gives the caller's fallback, and the log tells the quiet cases from the
 * reported ones. Tests that change values open a second Settings on the same path, so what they
 * check has been through the disk.
 */
using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Storage;
using Ravindle.Engine.Tests.Support;

namespace Ravindle.Engine.Tests.Storage;

/// <summary>
/// xUnit builds a new instance for each test case, theory rows included, so each case starts with
/// its own empty folder and log, and Dispose removes the folder afterwards.
/// </summary>
public sealed class SettingsTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly DebugLog log = new();
    private readonly CapturedLines logged = new();
    private readonly string path;

    public SettingsTests()
    {
        log.Attach(logged);
        // Only the path is built here. The file does not exist until a test writes it, which the
        // test of missing files depends on.
        path = temp.File(Settings.FileName);
    }

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// Reads one key of each type with a fallback that differs from the type's default, so a read
    /// returning 0, false or null would fail.
    /// </summary>
    private static void AssertAllFallbacks(Settings settings)
    {
        Assert.Equal("fallback", settings.GetString("name", "fallback"));
        Assert.Equal(42, settings.GetInt("volume", 42));
        Assert.Equal(0.5, settings.GetDouble("scale", 0.5));
        Assert.True(settings.GetBool("fullscreen", true));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void No_file_means_every_read_gets_its_fallback_quietly(bool withPath)
    {
        AssertAllFallbacks(new Settings(withPath ? path : null, log));

        Assert.Empty(logged.Lines);
    }

    [Fact]
    public void A_hand_edited_file_is_read_and_left_untouched()
    {
        const string text = """
            {
              // written by the player
              "name": "Ada",
              "volume": 7,
              "scale": 1.25,
              "fullscreen": false,
              "name": "Grace", /* a repeated key keeps the last value */
            }
            """;
        File.WriteAllText(path, text);

        var settings = new Settings(path, log);

        // The text has comments, a trailing comma and a repeated key, and the later "Grace" wins
        // over "Ada".
        Assert.Equal("Grace", settings.GetString("name", "fallback"));
        Assert.Equal(7, settings.GetInt("volume", 42));
        // A whole number can be read as a double too, without a log line.
        Assert.Equal(7.0, settings.GetDouble("volume", 0.5));
        Assert.Equal(1.25, settings.GetDouble("scale", 0.5));
        Assert.False(settings.GetBool("fullscreen", true));
        Assert.Equal(9, settings.GetInt("Volume", 9)); // keys are case sensitive
        Assert.Empty(logged.Lines);
        Assert.Equal(text, File.ReadAllText(path));
        Assert.Equal([Settings.FileName], temp.FileNames());
    }

    [Theory]
    [InlineData("{\n  \"volume\": 7\n  \"name\": \"Ada\"\n}", "at line 3, column 3")]
    [InlineData("{\"volume\": tru}", "at line 1, column 15")]
    [InlineData("{\n\"volume\": 7,\n", "at line 3, column 1")]
    [InlineData("", "at line 1, column 1")]
    [InlineData("[1, 2]", "should hold a JSON object")]
    [InlineData("\"volume\"", "should hold a JSON object")]
    [InlineData("{\"name\": \"\\uD800\"}", "not valid Unicode")]
    public void A_malformed_file_is_reported_once_with_its_place_and_set_aside_before_a_change_could_write_over_it(string text, string expected)
    {
        File.WriteAllText(path, text);

        var settings = new Settings(path, log);

        AssertAllFallbacks(settings);
        var line = Assert.Single(logged.Lines);
        Assert.Contains(path, line);
        Assert.Contains(expected, line);
        // The damaged file was renamed, not copied: the only file left carries a date and time in
        // its name and still holds the text unchanged.
        var aside = Assert.Single(temp.FileNames());
        Assert.Matches(@"^settings\.damaged-\d{8}-\d{6}\.json$", aside);
        Assert.Equal(text, File.ReadAllText(temp.File(aside)));

        // With the damaged file moved away, the change creates a new file under the usual name,
        // and a second Settings reads it back.
        settings.Set("volume", 7);
        Assert.Equal(7, new Settings(path, log).GetInt("volume", 42));
    }

    /// <summary>A change is on disk at once, atomically, beside what the player wrote by hand, and heard by listeners.</summary>
    [Fact]
    public void Changes_are_written_at_once_keeping_the_other_keys_and_are_announced()
    {
        File.WriteAllText(path, "{ \"store_url\": \"https://example.org\", // by hand\n  \"volume\": 3 }");
        var settings = new Settings(path, log);
        var heard = new List<string>();
        settings.Changed += heard.Add;

        settings.Set("volume", 9);
        settings.Set("fullscreen", true);
        settings.Set("name", "Ada");
        // Setting the value a key already has raises no event, so "name" is heard once.
        settings.Set("name", "Ada");

        var again = new Settings(path, log);
        Assert.Equal(("https://example.org", 9, true, "Ada"),
            (again.GetString("store_url", ""), again.GetInt("volume", 0), again.GetBool("fullscreen", false), again.GetString("name", "")));
        Assert.Equal(["volume", "fullscreen", "name"], heard);
        // No temporary file from the atomic write may stay behind.
        Assert.Equal([Settings.FileName], temp.FileNames());
        Assert.Empty(logged.Lines);
    }

    [Theory]
    [InlineData("\"7\"", "int")]
    [InlineData("7.5", "int")]
    [InlineData("3000000000", "int")]
    [InlineData("true", "int")]
    [InlineData("7", "string")]
    [InlineData("null", "string")]
    [InlineData("{}", "string")]
    [InlineData("\"yes\"", "bool")]
    [InlineData("1", "bool")]
    [InlineData("\"1.5\"", "double")]
    [InlineData("[1.5]", "double")]
    public void A_value_of_the_wrong_kind_gets_the_fallback_and_one_line_naming_the_key(string json, string readAs)
    {
        // With two dollar signs only the doubled braces interpolate, so the single ones are JSON.
        // 3000000000 is a whole number but exceeds the int maximum of 2147483647, so it counts as
        // the wrong kind.
        File.WriteAllText(path, $$"""{"odd": {{json}}, "good": 3}""");
        var settings = new Settings(path, log);
        object Read() => readAs switch
        {
            "int" => settings.GetInt("odd", -1),
            "string" => settings.GetString("odd", "fallback"),
            "bool" => settings.GetBool("odd", true),
            "double" => settings.GetDouble("odd", -1.5),
            _ => throw new ArgumentException(readAs),
        };
        object fallback = readAs switch { "int" => -1, "string" => "fallback", "bool" => true, _ => -1.5 };

        Assert.Equal(fallback, Read());
        // The second read gives the fallback again but adds no second log line for the key.
        Assert.Equal(fallback, Read());

        var line = Assert.Single(logged.Lines);
        Assert.Contains("\"odd\"", line);
        Assert.Equal(3, settings.GetInt("good", 0));
    }

    [Fact]
    public void Injected_values_read_like_file_values()
    {
        var settings = Settings.FromValues(new Dictionary<string, object>
        {
            ["name"] = "Ada",
            ["volume"] = 7,
            ["scale"] = 1.25,
            ["fullscreen"] = false,
        }, log);

        Assert.Equal("Ada", settings.GetString("name", "fallback"));
        Assert.Equal(7, settings.GetInt("volume", 42));
        Assert.Equal(1.25, settings.GetDouble("scale", 0.5));
        Assert.False(settings.GetBool("fullscreen", true));
        // A string read as an int takes the same path as in a file: fallback, and one line naming
        // the key.
        Assert.Equal(42, settings.GetInt("name", 42));
        Assert.Contains("\"name\"", Assert.Single(logged.Lines));
    }
}
