/*
 * Loads stage scenes and the stage select through a game context, runs one frame, and compares the
 * label texts then showing with the expected titles, names and point targets. The two tests share
 * no state, since each builds its own context.
 */
using Ravindle.Engine.Core;
using Ravindle.Engine.UI;

namespace Ravindle.Game.Tests.Flow;

public class StageHeadingTests
{
    [Theory]
    [InlineData("level0-1", "level1", "First Roll", "70 points")]
    [InlineData("level1-1", "level 9", "Garden Tour", "120 points")]
    [InlineData("level4-2", "level 16", "The Watching Eye", "130 points")]
    [InlineData("level3-4", "level 28", "The Throne Room", "120 points")]
    public void A_stage_shows_its_title_its_name_under_it_and_the_points_three_stars_need(string scene, string title, string name, string target)
    {
        var game = new GameTestContext();
        game.Load(scene);
        game.Run(1);
        Assert.Equal((title, name, target),
            (game.Runner.LabelText("result"), game.Runner.LabelText("stage name"), game.Runner.LabelText("target")));
    }

    [Fact]
    public void The_stage_select_names_every_stage_and_heads_each_world_with_its_name()
    {
        var game = new GameTestContext();
        game.Load("levels");
        game.Run(1);
        var entries = game.Object("list").Children;
        // The path walks nested children, and a missing node or label throws, which fails the
        // test. Trimming keeps padding around the text out of the comparison.
        static string Text(SceneObject entry, string path) => entry.FindChild(path)!.Get<TextLabel>()!.Text.Trim();

        Assert.Equal(("1", "First Roll"), (Text(entries[0], "info/number"), Text(entries[0], "name plate/name")));
        Assert.Equal(("28", "The Throne Room"), (Text(entries[27], "info/number"), Text(entries[27], "name plate/name")));
        Assert.All(entries, entry => Assert.NotEqual("", Text(entry, "name plate/name")));
        // An entry counts as a heading when its "world" child is itself active. The kept index is
        // zero-based, so 13 means The Desert Ruins is headed at the fourteenth entry.
        var headings = entries.Select((entry, i) => (i, entry.FindChild("world")!)).Where(e => e.Item2.ActiveSelf)
            .Select(e => (e.i, e.Item2.Get<TextLabel>()!.Text));
        Assert.Equal([(0, "The Sunny Garden"), (13, "The Desert Ruins"), (19, "The Frozen Factory"), (23, "The Night Castle")], headings);
    }
}
