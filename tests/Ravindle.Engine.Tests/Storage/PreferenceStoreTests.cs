using System.Text;
using System.Text.Json;
using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Storage;
using Ravindle.Engine.Tests.Support;

namespace Ravindle.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private static readonly DateTime FixedNow = new(2026, 3, 14, 15, 9, 26);

    private readonly TempFolder temp = new();
    private readonly DebugLog log = new();
    private readonly CapturedLines logged = new();
    private readonly string path;

    public PreferenceStoreTests()
    {
        log.Attach(logged);
        path = temp.File("prefs.json");
    }

    public void Dispose() => temp.Dispose();

    private PreferenceStore Open(Action<string, string>? write = null) =>
        new(path, log, write ?? AtomicFile.WriteAllText, () => FixedNow);

    /// <summary>Steps are "int:key=5", "string:key=text" or "delete:key".</summary>
    private static void Apply(PreferenceStore store, string step)
    {
        var (kind, rest) = (step[..step.IndexOf(':')], step[(step.IndexOf(':') + 1)..]);
        var key = kind == "delete" ? rest : rest[..rest.IndexOf('=')];
        var value = kind == "delete" ? "" : rest[(rest.IndexOf('=') + 1)..];
        switch (kind)
        {
            case "int": store.SetInt(key, int.Parse(value)); break;
            case "string": store.SetString(key, value); break;
            case "delete": store.DeleteKey(key); break;
            default: throw new ArgumentException(step);
        }
    }

    [Theory]
    [InlineData("", -1, "default", false)]
    [InlineData("int:k=5", 5, "default", true)]
    [InlineData("string:k=five", -1, "five", true)]
    [InlineData("int:k=5 string:k=five", -1, "five", true)]
    [InlineData("string:k=five int:k=5", 5, "default", true)]
    [InlineData("int:k=5 delete:k", -1, "default", false)]
    [InlineData("string:k= delete:k string:k=back", -1, "back", true)]
    [InlineData("int:other=5", -1, "default", false)]
    public void Typed_reads_give_the_stored_value_or_the_default_now_and_after_reopening(
        string steps, int expectedInt, string expectedString, bool expectedHasKey)
    {
        var store = Open();
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries)) Apply(store, step);

        foreach (var view in new[] { store, Open() })
        {
            Assert.Equal(expectedInt, view.GetInt("k", -1));
            Assert.Equal(expectedString, view.GetString("k", "default"));
            Assert.Equal(expectedHasKey, view.HasKey("k"));
        }
    }

    [Fact]
    public void Awkward_keys_and_values_survive_a_reopen_unchanged()
    {
        var store = Open();
        store.SetInt("", 0);
        store.SetInt("min", int.MinValue);
        store.SetInt("max", int.MaxValue);
        store.SetInt("with \"quotes\" and \\", -1);
        store.SetString("empty", "");
        store.SetString("controls", "line\nbreak\ttab\0nul");
        store.SetString("ünïcødé 🎮", "Ærøskøbing 日本 🎮");
        store.SetString("markup", "<script>&amp;</script>");

        var reopened = Open().Snapshot();

        Assert.Equal(store.Snapshot(), reopened);
        Assert.IsType<int>(reopened["min"]);
        Assert.IsType<string>(reopened["empty"]);
    }

    [Fact]
    public void Every_change_is_on_disk_as_soon_as_the_call_returns()
    {
        var store = Open();
        string[] steps =
        [
            "int:level=1", "string:name=Ada", "int:level=2", "string:level=two",
            "delete:name", "int:coins=40", "delete:level", "delete:coins",
        ];

        foreach (var step in steps)
        {
            Apply(store, step);
            Assert.Equal(store.Snapshot(), Open().Snapshot());
        }
        Assert.Empty(Open().Snapshot());
    }

    [Fact]
    public void Changes_that_change_nothing_do_not_write()
    {
        var writes = new List<string>();
        var store = Open((p, text) =>
        {
            writes.Add(text);
            AtomicFile.WriteAllText(p, text);
        });
        store.SetInt("n", 5);
        store.SetString("s", "x");
        writes.Clear();

        store.SetInt("n", 5);
        store.SetString("s", "x");
        store.DeleteKey("missing");
        Assert.Empty(writes);

        // Same text, other type: that is a change.
        store.SetString("n", "5");
        Assert.Single(writes);
    }

    [Fact]
    public void The_file_is_sorted_by_key_so_insertion_order_does_not_change_it()
    {
        var first = Open();
        first.SetInt("b", 2);
        first.SetString("z", "last");
        first.SetInt("a", 1);
        first.SetString("B", "upper");
        var firstText = File.ReadAllText(path);
        File.Delete(path);

        var second = Open();
        second.SetString("B", "upper");
        second.SetInt("a", 1);
        second.SetString("z", "last");
        second.SetInt("b", 2);

        Assert.Equal(firstText, File.ReadAllText(path));
        using var document = JsonDocument.Parse(firstText);
        var root = document.RootElement;
        Assert.Equal(["ints", "strings"], root.EnumerateObject().Select(p => p.Name));
        Assert.Equal(["a", "b"], root.GetProperty("ints").EnumerateObject().Select(p => p.Name));
        Assert.Equal(["B", "z"], root.GetProperty("strings").EnumerateObject().Select(p => p.Name));
    }

    public static TheoryData<string, byte[]> DamagedFiles() => new()
    {
        { "not JSON", "level=3"u8.ToArray() },
        { "empty", [] },
        { "cut short", """{"ints": {"level": 3"""u8.ToArray() },
        { "top level array", "[]"u8.ToArray() },
        { "section not an object", """{"ints": [1]}"""u8.ToArray() },
        { "unknown section", """{"ints": {}, "floats": {"x": 1.5}}"""u8.ToArray() },
        { "int as string", """{"ints": {"level": "3"}}"""u8.ToArray() },
        { "fractional int", """{"ints": {"level": 1.5}}"""u8.ToArray() },
        { "int too big", """{"ints": {"level": 4294967296}}"""u8.ToArray() },
        { "string as number", """{"strings": {"name": 7}}"""u8.ToArray() },
        { "string null", """{"strings": {"name": null}}"""u8.ToArray() },
        { "key in both sections", """{"ints": {"k": 1}, "strings": {"k": "x"}}"""u8.ToArray() },
        { "key twice", """{"ints": {"k": 1, "k": 2}}"""u8.ToArray() },
        { "lone surrogate", """{"strings": {"name": "\uD800"}}"""u8.ToArray() },
        { "invalid UTF-8", [.. "{\"strings\": {\"name\": \""u8, 0xFF, 0xFE, .. "\"}}"u8] },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_moved_aside_under_a_dated_name_and_the_store_starts_empty(string why, byte[] contents)
    {
        File.WriteAllBytes(path, contents);

        var store = Open();

        Assert.True(store.Snapshot().Count == 0, why);
        var aside = temp.File("prefs.damaged-20260314-150926.json");
        Assert.Equal(["prefs.damaged-20260314-150926.json"], temp.FileNames());
        Assert.Equal(contents, File.ReadAllBytes(aside));
        var line = Assert.Single(logged.Lines);
        Assert.Contains(path, line);
        Assert.Contains(aside, line);

        // The fresh store works as normal.
        store.SetInt("level", 1);
        Assert.Equal(1, Open().GetInt("level", 0));
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_does_not_replace_the_first()
    {
        File.WriteAllText(path, "first damage");
        Open();
        File.WriteAllText(path, "second damage");
        Open();

        Assert.Equal("first damage", File.ReadAllText(temp.File("prefs.damaged-20260314-150926.json")));
        Assert.Equal("second damage", File.ReadAllText(temp.File("prefs.damaged-20260314-150926-2.json")));
        Assert.Equal(2, logged.Lines.Count);
    }

    public static TheoryData<string, string, string> AcceptedFiles() => new()
    {
        { "no sections", "{}", "" },
        { "only strings", """{"strings": {"name": "Ada"}}""", "name=Ada" },
        { "byte order mark", "\uFEFF" + """{"ints": {"level": 3}}""", "level=3" },
        { "hand formatted", "\n  { \"ints\" :{\"b\":2,\"a\":-1} ,\"strings\":{} }\n\n", "a=-1 b=2" },
    };

    [Theory]
    [MemberData(nameof(AcceptedFiles))]
    public void Valid_files_are_read_without_complaint_and_left_in_place(string why, string contents, string expected)
    {
        File.WriteAllText(path, contents, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));

        var records = Open().Snapshot();

        Assert.True(expected == string.Join(" ", records.Select(r => $"{r.Key}={r.Value}")), why);
        Assert.Empty(logged.Lines);
        Assert.Equal(["prefs.json"], temp.FileNames());
    }

    [Fact]
    public void A_save_killed_halfway_leaves_the_stored_records_intact()
    {
        var store = Open();
        store.SetInt("level", 3);
        store.SetString("name", "Ada");
        var stored = store.Snapshot();
        // What a kill during the next save leaves behind: a half-written temp
        // file next to the real one, which was never touched.
        var nextText = File.ReadAllText(path).Replace("\"level\": 3", "\"level\": 4");
        File.WriteAllText(temp.File($"prefs.json.{Guid.NewGuid():N}.tmp"), nextText[..(nextText.Length / 2)]);

        var reopened = Open();

        Assert.Equal(stored, reopened.Snapshot());
        Assert.Empty(logged.Lines);
        reopened.SetInt("level", 5);
        Assert.Equal(5, Open().GetInt("level", 0));
    }

    [Theory]
    [InlineData("int:level=4")]
    [InlineData("int:new=1")]
    [InlineData("string:level=four")]
    [InlineData("delete:name")]
    public void A_save_that_fails_halfway_changes_neither_the_file_nor_the_store(string step)
    {
        var setup = Open();
        setup.SetInt("level", 3);
        setup.SetString("name", "Ada");
        var stored = setup.Snapshot();
        var failing = Open((p, text) => AtomicFile.WriteAllText(p, text, _ => throw new IOException("killed")));

        Assert.Throws<IOException>(() => Apply(failing, step));

        Assert.Equal(stored, failing.Snapshot());
        Assert.Equal(stored, Open().Snapshot());
        Assert.Equal(["prefs.json"], temp.FileNames());
    }
}
