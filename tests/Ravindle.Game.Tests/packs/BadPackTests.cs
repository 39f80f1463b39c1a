/*
 * Builds pack folders on disk, reads them through PackLibrary and compares both the packs listed
 * and the lines logged. Most faults live in one table, where each entry makes its own bad pack and
 * gives the path and the words its log line must carry; a single theory runs them all beside a
 * good pack. The remaining tests cover a single broken stage, repeated reads of the same fault and
 * too many packs. PackData owns the temporary folder, so each test disposes of it at its end.
 */
using System.Text;
using Ravindle.Engine.Diagnostics;
using Ravindle.Game.Packs;

namespace Ravindle.Game.Tests.Packs;

/// <summary>
/// Every pack is a player's: each pack here is left out of the list, whole, with one line of the log naming the file
/// and its fault, while a good pack beside it is listed as ever; a bad stage in a good pack leaves that stage out.
/// </summary>
public class BadPackTests
{
    private const string Good = """{"name": "Good"}""";
    /// <summary>
    /// A playable stage, so that a case using it is refused for the fault it sets up and not for
    /// want of a stage.
    /// </summary>
    private static readonly (string, Ravindle.Game.Making.MadeStage)[] OneStage = [("one.json", PackData.Named("One"))];

    /// <summary>What makes the pack "bad" bad, the file its line names and what the line says of it.</summary>
    private static readonly Dictionary<string, (Action<PackData> Make, string File, string Fault)> cases = new()
    {
        ["no pack.json"] = (data => data.Pack("bad", null, OneStage), "bad", "no pack.json"),
        ["a pack.json too large"] = (data => data.Pack("bad", new string(' ', PackLimits.MaxPackFileBytes + 1), OneStage), "bad/pack.json", "more than 64 KiB"),
        ["a pack.json that is not JSON"] = (data => data.Pack("bad", """{"name": """, OneStage), "bad/pack.json", "line 1, column"),
        ["a pack.json not UTF-8"] = (data => File.WriteAllBytes(Path.Combine(data.Pack("bad", null, OneStage), "pack.json"), [.. Encoding.UTF8.GetBytes("{\"name\": \"caf"), 0xE9, .. "\"}"u8]),
            "bad/pack.json", "UTF-8"),
        ["a list, not a pack"] = (data => data.Pack("bad", """["one.json"]""", OneStage), "bad/pack.json", "holds an object"),
        ["a key twice"] = (data => data.Pack("bad", """{"name": "A", "name": "B"}""", OneStage), "bad/pack.json", "'name'"),
        ["a key the game never reads"] = (data => data.Pack("bad", """{"name": "A", "run": "rm -rf"}""", OneStage), "bad/pack.json", "it holds 'run'"),
        ["no name"] = (data => data.Pack("bad", """{"order": []}""", OneStage), "bad/pack.json", "no text \"name\""),
        ["a name that is a number"] = (data => data.Pack("bad", """{"name": 7}""", OneStage), "bad/pack.json", "no text \"name\""),
        ["an empty name"] = (data => data.Pack("bad", """{"name": ""}""", OneStage), "bad/pack.json", "the pack's name is empty"),
        ["a long name"] = (data => data.Pack("bad", $$"""{"name": "{{new string('a', 25)}}"}""", OneStage), "bad/pack.json", "longer than 24 letters"),
        ["a name that is a path"] = (data => data.Pack("bad", """{"name": "../../evil"}""", OneStage), "bad/pack.json", "holds a character of a path"),
        ["a name that turns text round"] = (data => data.Pack("bad", """{"name": "Ann\u202Egpj"}""", OneStage), "bad/pack.json", "holds a control character"),
        ["an order that is no list"] = (data => data.Pack("bad", """{"name": "A", "order": "one.json"}""", OneStage), "bad/pack.json", "not a list of file names"),
        ["an order of numbers"] = (data => data.Pack("bad", """{"name": "A", "order": [1]}""", OneStage), "bad/pack.json", "order[0] is not a file name"),
        ["an order into a folder"] = (data => data.Pack("bad", """{"name": "A", "order": ["sub/one.json"]}""", OneStage), "bad/pack.json", "order[0] 'sub/one.json' is no plain file name"),
        ["an order with a backslash"] = (data => data.Pack("bad", """{"name": "A", "order": ["..\\one.json"]}""", OneStage), "bad/pack.json", "is no plain file name"),
        ["an order out of the pack"] = (data => data.Pack("bad", """{"name": "A", "order": ["..one.json"]}""", OneStage), "bad/pack.json", "is no plain file name"),
        ["an order naming pack.json"] = (data => data.Pack("bad", """{"name": "A", "order": ["pack.json"]}""", OneStage), "bad/pack.json", "is no stage file of the pack"),
        ["an order naming what is no stage file"] = (data => data.Pack("bad", """{"name": "A", "order": ["one.txt"]}""", OneStage), "bad/pack.json", "is no stage file of the pack"),
        ["an order naming a file twice"] = (data => data.Pack("bad", """{"name": "A", "order": ["one.json", "one.json"]}""", OneStage), "bad/pack.json", "order[1] 'one.json' is named twice"),
        ["an order naming a file the pack lacks"] = (data => data.Pack("bad", """{"name": "A", "order": ["two.json"]}""", OneStage), "bad/pack.json", "names 'two.json', which the pack does not hold"),
        ["an order past the most a pack holds"] = (data => data.Pack("bad", $$"""{"name": "A", "order": [{{string.Join(", ", Enumerable.Range(0, PackLimits.MaxStages + 1).Select(i => $"\"s{i}.json\""))}}]}""", OneStage),
            "bad/pack.json", "a pack holds at most 300"),
        ["more stage files than a pack holds"] = (data => ManyFiles(data.Pack("bad", """{"name": "A"}""", OneStage)), "bad", "more than 300 stage files"),
        ["a hidden folder"] = (data => data.Pack(".bad", Good, OneStage), ".bad", "the folder's name is no plain file name"),
        ["a folder whose name breaks the line"] = (data => data.Pack("bad\nline", Good, OneStage), "bad\\u000aline", "the folder's name holds a control character"),
        // The pack's one line carries its first stage's fault.
        ["no stage that can be played"] = (data => File.WriteAllText(Path.Combine(data.Pack("bad", Good), "one.json"), "{}"), "bad",
            Path.Combine("bad", "one.json") + ": a stage file holds an object with an \"objects\" array"),
        ["no stage at all"] = (data => data.Pack("bad", Good), "bad", "no stage of it can be played"),
    };

    /// <summary>
    /// Hands xUnit only the names, plain strings it can show and pass on, unlike the delegates; the
    /// test looks the rest up, so an entry added to the table is run without further wiring.
    /// </summary>
    public static TheoryData<string> Cases() => [.. cases.Keys];

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_bad_pack_is_left_out_whole_with_one_line_naming_the_file_and_the_fault(string name)
    {
        using var data = new PackData();
        data.Pack("good", Good, OneStage);
        var (make, file, fault) = cases[name];
        make(data);
        var (packs, lines) = Read(data);

        // The good pack must survive whatever the case does, which shows that a fault in one pack
        // does not stop the reading of the others.
        Assert.Equal(["Good"], packs.Select(pack => pack.Name));
        var line = Assert.Single(lines);
        Assert.StartsWith($"packs: {Path.Combine(data.Packs, file)}: ", line);
        Assert.Contains(fault, line);
        Assert.EndsWith("; the pack is left out", line);
    }

    [Fact]
    public void A_bad_stage_in_a_good_pack_leaves_that_stage_out_with_one_line_and_the_rest_listed()
    {
        using var data = new PackData();
        var folder = data.Pack("good", Good, OneStage);
        // Well-formed JSON with an "objects" array, so it gets past those checks and fails only on
        // its first object, which has no components.
        File.WriteAllText(Path.Combine(folder, "broken.json"), """{"objects": [{"id": "stage", "components": []}]}""");

        var (packs, lines) = Read(data);

        // Only the stage goes: the pack is still listed, with one.json as its single stage.
        Assert.Equal(["one.json"], Assert.Single(packs).Stages.Select(stage => stage.File));
        var line = Assert.Single(lines);
        Assert.StartsWith($"packs: {Path.Combine(folder, "broken.json")}: the first object is not the stage's facts", line);
    }

    [Fact]
    public void A_fault_is_said_once_while_it_stays_and_again_once_it_changes()
    {
        using var data = new PackData();
        data.Pack("bad", """{"name": ""}""", OneStage);
        var log = new DebugLog();
        var lines = new CapturedLines();
        log.Attach(lines);
        // One library serves all three reads, because it is what remembers the faults already
        // said; the Read helper makes a new one at each call and could not show this.
        var library = new PackLibrary(data.Stages, data.Packs, log);

        library.Read("My stages");
        library.Read("My stages");
        Assert.Single(lines.Lines);
        // The pack stays bad, but for another reason: the name was empty and is now a path. That
        // is enough for a second line.
        File.WriteAllText(Path.Combine(data.Packs, "bad", "pack.json"), """{"name": "../x"}""");
        Assert.Empty(library.Read("My stages"));
        Assert.Equal(2, lines.Lines.Count);
    }

    [Fact]
    public void Past_the_most_packs_the_first_by_name_are_listed_and_one_line_says_so()
    {
        using var data = new PackData();
        // The folder numbers are padded to three digits so that order by name is also order by
        // number; unpadded, p10 would come before p2 and the packs listed would not be the first
        // ones made.
        foreach (var i in Enumerable.Range(0, PackLimits.MaxPacks + 2)) data.Pack($"p{i:000}", $$"""{"name": "P{{i}}"}""", OneStage);

        var (packs, lines) = Read(data);

        // Two packs more than the limit are made, so the last two must be missing and the rest in
        // order.
        Assert.Equal(Enumerable.Range(0, PackLimits.MaxPacks).Select(i => $"P{i}"), packs.Select(pack => pack.Name));
        Assert.Contains($"{PackLimits.MaxPacks + 2} packs; the stage select lists the first {PackLimits.MaxPacks} by name", Assert.Single(lines));
    }

    /// <summary>
    /// The log is attached before the library reads, and the tuple is evaluated from left to right,
    /// so the lines are fetched once the read is over.
    /// </summary>
    private static (IReadOnlyList<StagePack> Packs, IReadOnlyList<string> Lines) Read(PackData data)
    {
        var log = new DebugLog();
        var lines = new CapturedLines();
        log.Attach(lines);
        return (new PackLibrary(data.Stages, data.Packs, log).Read("My stages"), lines.Lines);
    }

    /// <summary>One stage file more than a pack may hold, copies of its first.</summary>
    private static void ManyFiles(string folder)
    {
        // Needs one.json in the folder already. Copying a valid stage leaves the number of files
        // as the only fault.
        var one = File.ReadAllText(Path.Combine(folder, "one.json"));
        // With the limit at 300 this adds 300 copies to the one file there, 301 in all.
        for (var i = 0; i < PackLimits.MaxStages; i++) File.WriteAllText(Path.Combine(folder, $"copy {i}.json"), one);
    }
}
