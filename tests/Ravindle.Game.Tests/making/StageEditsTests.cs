/*
 * Checks the edits that turn one MadeStage into another: floor size, countdown, stars, names and
 * pieces. An edit brings what was asked for into the allowed range instead of failing, and hands
 * back the same object when nothing changes. The tests start from one shared stage and look at
 * what the edit returns.
 */
using System.Numerics;
using Ravindle.Game.Making;
using Ravindle.Game.Making.Editor;

namespace Ravindle.Game.Tests.Making;

public class StageEditsTests
{
    /// <summary>
    /// Shared by the tests, which works because an edit leaves the stage it is called on as it was.
    /// It starts with one screen, a countdown of 60, stars at 50, 100 and 150, and no maker.
    /// </summary>
    private static readonly MadeStage Fresh = MadeStage.New("edits", 1);

    /// <summary>
    /// Worlds run from 1 to 4 and a side has at least one screen. For the limit of five, the
    /// changed side becomes five divided by the other, rounded down: 3 by 2 turns into 2 by 2 when
    /// across changed (5 / 2), and into 3 by 1 when down did (5 / 3).
    /// </summary>
    [Theory]
    // world, across, down, which side changed → world, across, down kept
    [InlineData(2, 3, 1, true, 2, 3, 1)]
    [InlineData(9, 1, 1, true, 4, 1, 1)]
    [InlineData(0, 1, 1, true, 1, 1, 1)]
    [InlineData(1, 0, 7, false, 1, 1, 5)]
    // At most five screens in all: the side being changed gives way.
    [InlineData(1, 3, 2, true, 1, 2, 2)]
    [InlineData(1, 3, 2, false, 1, 3, 1)]
    [InlineData(1, 6, 1, true, 1, 5, 1)]
    public void A_floor_keeps_to_the_worlds_and_to_five_screens(int world, int across, int down, bool acrossChanged,
        int keptWorld, int keptAcross, int keptDown)
    {
        var floor = Fresh.WithFloor(world, across, down, acrossChanged);
        Assert.Equal((keptWorld, keptAcross, keptDown), (floor.World, floor.ScreensAcross, floor.ScreensDown));
    }

    [Fact]
    public void A_floor_that_shrinks_pulls_its_pieces_onto_it()
    {
        var wide = Fresh.WithFloor(1, 3, 1);
        var far = PiecePalette.Of(PieceKind.RollingCreature).Make(9, new Vector2(20, 4));
        var narrow = wide.Adding(far).WithFloor(1, 1, 1);
        var pulled = narrow.Find(9)!;
        Assert.Equal(new Vector2(8, 4), pulled.Position);
        // The two points are pulled in one by one, so both ends of the creature's way land on the
        // same spot.
        Assert.Equal(new[] { new Vector2(8, 4), new Vector2(8, 4) }, pulled.Points);
        // The pieces already on the floor are the same pieces still.
        Assert.Same(wide.Find(1), narrow.Find(1));
    }

    /// <summary>
    /// A count between steps goes down, not to the nearest: 93 becomes 90.
    /// </summary>
    [Theory]
    [InlineData(90, 90)]
    [InlineData(93, 90)]
    [InlineData(3, StageEdits.ShortestCountdown)]
    [InlineData(5000, StageEdits.LongestCountdown)]
    public void A_countdown_keeps_to_its_steps_and_range(int asked, int kept) => Assert.Equal(kept, Fresh.WithCountdown(asked).Countdown);

    /// <summary>
    /// The star just set wins and its neighbours move, at least 5 apart: 123 goes down to 120 and
    /// pushes 100 up to 125. The ends leave room for the others, so the third star stops at 10 and
    /// the first at 99990.
    /// </summary>
    [Theory]
    // From 50, 100, 150.
    [InlineData(1, 120, new[] { 50, 120, 150 })]
    [InlineData(0, 123, new[] { 120, 125, 150 })]
    [InlineData(0, 200, new[] { 200, 205, 210 })]
    [InlineData(2, 20, new[] { 10, 15, 20 })]
    [InlineData(2, 0, new[] { 0, 5, 10 })]
    [InlineData(0, -30, new[] { 0, 100, 150 })]
    [InlineData(0, 200000, new[] { 99990, 99995, 100000 })]
    public void Stars_keep_rising_on_their_step_pushing_the_others_out_of_the_way(int star, int points, int[] kept) =>
        Assert.Equal(kept, Fresh.WithStar(star, points).Stars);

    /// <summary>
    /// Blanks and dots in front are stripped, and 40 characters are the most. A refused or empty
    /// text leaves the name alone, while the maker may be empty, which it also is to begin with.
    /// </summary>
    [Theory]
    // Named "edits" by nobody: what each typed text leaves of the name and of the maker.
    [InlineData("  Crater run ", "Crater run", "Crater run")]
    [InlineData(". . .hidden", "hidden", "hidden")]
    [InlineData("", "edits", "")]
    [InlineData(" . ", "edits", "")]
    [InlineData("a/b", "edits", "")]
    [InlineData("tab\there", "edits", "")]
    [InlineData("Zoë Ŀ", "Zoë Ŀ", "Zoë Ŀ")]
    [InlineData("1234567890123456789012345678901234567890", "1234567890123456789012345678901234567890", "1234567890123456789012345678901234567890")]
    [InlineData("12345678901234567890123456789012345678901", "edits", "")]
    public void A_typed_name_is_tidied_as_the_files_keep_names_and_one_they_would_refuse_changes_nothing(string typed, string name, string maker)
    {
        Assert.Equal((name, maker), (Fresh.WithName(typed).Name, Fresh.WithMaker(typed).Maker));
        Assert.Null(Ravindle.Game.Making.Files.StageRules.Problem(Fresh.WithName(typed).WithMaker(typed)));
    }

    [Fact]
    public void A_change_that_changes_nothing_gives_the_same_stage_back()
    {
        // Compared after tidying: " edits " is the name the stage already has.
        Assert.Same(Fresh, Fresh.WithName(" edits "));
        Assert.Same(Fresh, Fresh.WithMaker(""));
        Assert.Same(Fresh, Fresh.WithFloor(1, 1, 1));
        Assert.Same(Fresh, Fresh.WithCountdown(60));
        Assert.Same(Fresh, Fresh.WithStar(1, 100));
        Assert.Same(Fresh, Fresh.With(Fresh.Find(2)!));
        Assert.Same(Fresh, Fresh.Without(99));
    }
}
