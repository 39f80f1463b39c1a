/*
 * Checks the order and headings of made stages, first in what PackLibrary returns and then in the
 * level select drawn from it. The library tests write stages and packs into a temporary data
 * folder and compare ids, names and files. The last test loads the "levels" scene over such a
 * folder and reads the same facts from its list entries, along with locks and pictures.
 */
using Ravindle.Engine.Core;
using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.UI;
using Ravindle.Game.Making.Files;
using Ravindle.Game.Packs;
using Ravindle.Game.Tests.Making;

namespace Ravindle.Game.Tests.Packs;

/// <summary>Which made stages the stage select lists, in which order, under which heading, and which of them are open.</summary>
public class PackOrderTests
{
    /// <summary>
    /// The log has no listener here, so a test using this sees a refused pack only by its absence.
    /// </summary>
    private static IReadOnlyList<StagePack> Read(PackData data) => new PackLibrary(data.Stages, data.Packs, new DebugLog()).Read("My stages");

    [Fact]
    public void A_pack_lists_what_its_order_names_first_in_that_order_then_the_rest_by_name_whatever_the_case()
    {
        using var data = new PackData();
        data.Pack("trio", """{"name": "Trio", "order": ["d.json", "c.json"]}""",
            ("a.json", PackData.Named("A")), ("B.json", PackData.Named("B")), ("c.json", PackData.Named("C")), ("d.json", PackData.Named("D")));

        var pack = Assert.Single(Read(data));

        Assert.Equal(("packs/trio", "Trio", true), (pack.Id, pack.Name, pack.OpensInOrder));
        // The two named files come first as the order gives them, then a.json before B.json.
        // Comparing by character code would put the capital B first.
        Assert.Equal(["d.json", "c.json", "a.json", "B.json"], pack.Stages.Select(stage => stage.File));
        Assert.Equal(["D", "C", "A", "B"], pack.Stages.Select(stage => stage.Stage.Name));
    }

    [Fact]
    public void The_players_own_come_first_the_ready_ones_only_all_open_then_the_packs_by_their_folders_names()
    {
        using var data = new PackData();
        data.MyStage("b.json", PackData.Named("Bee"));
        data.MyStage("a.json", PackData.Named("In the making"), ready: false);
        data.MyStage("A2.json", PackData.Named("Ace"));
        // A proof of another stage is no proof of this one.
        Directory.CreateDirectory(data.Stages);
        // The two stages differ only in name, and that is already enough to leave this one out of
        // the list.
        StageFile.Write(Path.Combine(data.Stages, "c.json"), PackData.Named("Changed"), MadeStages.StraightProof(PackData.Named("Before")));
        // Made before alpha, so that a list in order of creation would fail.
        data.Pack("zed", """{"name": "Zed"}""", ("one.json", PackData.Named("Z1")));
        data.Pack("alpha", """{"name": "Alpha"}""", ("one.json", PackData.Named("A1")));

        var packs = Read(data);

        Assert.Equal([("stages", "My stages", false), ("packs/alpha", "Alpha", true), ("packs/zed", "Zed", true)],
            packs.Select(pack => (pack.Id, pack.Name, pack.OpensInOrder)));
        Assert.Equal(["A2.json", "b.json"], packs[0].Stages.Select(stage => stage.File));
    }

    [Fact]
    public void No_ready_stage_of_the_players_own_and_no_packs_folder_list_nothing()
    {
        // The packs folder is never created in this test, so the library has to read its absence
        // as no packs.
        using var data = new PackData();
        data.MyStage("a.json", PackData.Named("In the making"), ready: false);
        Assert.Empty(Read(data));
    }

    [Fact]
    public void The_select_shows_each_pack_as_a_world_after_the_catalogues_numbered_from_one_a_packs_stages_opening_in_order()
    {
        using var data = new PackData();
        data.MyStage("mine.json", PackData.Named("Mine", world: 3));
        data.MyStage("also mine.json", PackData.Named("Also mine"));
        data.Pack("ann", """{"name": "Ann's pack"}""", ("one.json", PackData.Named("One", world: 2)), ("two.json", PackData.Named("Two")));
        var game = data.Game();
        game.Load("levels");
        game.Run(1);

        var entries = game.Object("list").Children;
        // The catalogue fills the first 28 entries; the four made stages follow.
        Assert.Equal(28 + 4, entries.Count);
        var made = entries.Skip(28).ToList();
        Assert.Equal(["stages/1", "stages/2", "packs/ann/1", "packs/ann/2"], made.Select(entry => entry.Child(2)!.Name));
        Assert.Equal(["1", "2", "1", "2"], made.Select(entry => Text(entry, "info/number")));
        Assert.Equal(["Also mine", "Mine", "One", "Two"], made.Select(entry => Text(entry, "name plate/name")));
        // The heading shows only on the first entry of each pack.
        Assert.Equal([true, false, true, false], made.Select(entry => entry.FindChild("world")!.ActiveSelf));
        Assert.Equal(["My stages", "Ann's pack"], new[] { made[0], made[2] }.Select(entry => Text(entry, "world")));
        // The player's own stages are all open and Ann's first is too, so only her second is
        // locked.
        Assert.Equal([false, false, false, true], made.Select(entry => entry.FindChild("info/lock")!.ActiveSelf));
        // The picture follows the world stored in the stage, not its place in the list: "Also
        // mine" is of world 1 by default, "Mine" of 3 and "One" of 2.
        Assert.Equal(["made-stage-world-1", "made-stage-world-3", "made-stage-world-2"], made.Take(3).Select(entry => entry.Child(0)!.Get<Image>()!.Sprite!.Name));
    }

    private static string Text(SceneObject entry, string path) => entry.FindChild(path)!.Get<TextLabel>()!.Text;
}
