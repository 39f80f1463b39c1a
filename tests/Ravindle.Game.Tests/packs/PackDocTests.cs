/*
 * Takes the example pack.json and its refusal line out of the documentation page and holds the
 * game to both. The pack is first built without one of the stages its order names, then completed
 * and read again.
 */
using System.Text.RegularExpressions;
using Ravindle.Engine.Diagnostics;
using Ravindle.Game.Making.Files;
using Ravindle.Game.Packs;
using Ravindle.Game.Tests.Stage;

namespace Ravindle.Game.Tests.Packs;

/// <summary>The pack shown in docs/scene-format.md is one the game lists as the page says, and its refusal line is the page's.</summary>
public class PackDocTests
{
    [Fact]
    public void The_example_pack_is_refused_as_the_page_says_without_its_second_stage_and_listed_in_its_order_with_it()
    {
        var page = File.ReadAllText(Path.Combine(StageTools.RepositoryRoot(), "docs", "scene-format.md"));
        // Singleline lets the dot cross line ends, and the lazy match stops at the first closing
        // fence. The path comment stays outside the group, since it is not part of the JSON.
        var packJson = Regex.Match(page, "```json\n// packs/ann-garden/pack.json\n(?<file>.*?)```", RegexOptions.Singleline).Groups["file"].Value;
        // The page's own folder path is skipped, as the test's temporary one differs; only the
        // fault is compared.
        var refusal = Regex.Match(page, "```\npacks: .*?/packs/ann-garden/pack.json: (?<fault>[^\n]*)\n```").Groups["fault"].Value;
        using var data = new PackData();
        var folder = data.Pack("ann-garden", packJson, ("first steps.json", PackData.Named("First steps")), ("a detour.json", PackData.Named("A detour")));
        var log = new DebugLog();
        var lines = new CapturedLines();
        log.Attach(lines);
        var library = new PackLibrary(data.Stages, data.Packs, log);

        Assert.Empty(library.Read("My stages"));
        Assert.Equal($"packs: {Path.Combine(folder, "pack.json")}: {refusal}", Assert.Single(lines.Lines));

        StageFile.Write(Path.Combine(folder, "the long way.json"), PackData.Named("The long way"));
        // The same library finds the added file, so each read looks at the folder afresh.
        var pack = Assert.Single(library.Read("My stages"));
        Assert.Equal("Ann's garden", pack.Name);
        Assert.Equal(["first steps.json", "the long way.json", "a detour.json"], pack.Stages.Select(stage => stage.File));
    }
}
