/*
 * Tests the hint card: when it appears, what it says for the input in use, how it goes away, and
 * how the hints already seen are remembered. Field prepares a game, writing any earlier record to
 * the preferences before the scene loads; MoveBall then brings the ball to things that have a
 * hint, and Card reads the text on show. The record under SeenHints.Key is what carries from one
 * play to the next, so tests of a second play copy it into a new game. The later tests check the
 * hint files and the format of that record.
 */
using System.Numerics;
using Ravindle.Engine.Input;
using Ravindle.Engine.UI;
using Ravindle.Game.Ball;
using Ravindle.Game.Catalogue;
using Ravindle.Game.Hints;
using Ravindle.Game.Options;

namespace Ravindle.Game.Tests.Hints;

public class HintCardsTests
{
    /// <summary>
    /// Frames a card stays up: five seconds at 60 frames a second.
    /// </summary>
    private const int Shown = 300;

    private static GameTestContext Field(string seen = "", IReadOnlyDictionary<string, object>? settings = null, string scene = "hints")
    {
        var game = new GameTestContext(settings: settings);
        // Written before the load because the first hint is chosen at the start. With no ids the
        // key is left unset, so a test can tell whether the game wrote it.
        if (seen.Length > 0) game.World.Prefs.SetString(SeenHints.Key, seen);
        game.Load(scene);
        game.Run(1);
        return game;
    }

    /// <summary>
    /// Null means that no card is on show; the label is not read then, as it may hold old text.
    /// </summary>
    private static string? Card(GameTestContext game) =>
        game.Object("hint card").ActiveSelf ? game.Runner.LabelText("hint text") : null;

    private static void MoveBall(GameTestContext game, float x, float y)
    {
        game.Object("red ball").Position = new Vector3(x, y, 0f);
        // Runs two frames so that the new position is noticed and the card can react.
        game.Run(2);
    }

    [Fact]
    public void The_first_hint_shows_at_the_start_for_five_seconds_then_each_thing_met_brings_its_own_once()
    {
        var game = Field();
        Assert.Equal("Drag the joystick, or use the arrow keys or WASD.", Card(game));
        Assert.Equal("steer", game.World.Prefs.GetString(SeenHints.Key, ""));
        // Met while the card shows, the coin's hint waits its turn.
        MoveBall(game, 5f, 0f);
        // With the frame in Field and the two in MoveBall this makes 293 of the 300 frames, so the
        // first card is still up. The next 20 pass the limit.
        game.Run(Shown - 10);
        // A hint is recorded when its card shows, not when its thing is met, so the waiting coin
        // is not in the record yet.
        Assert.Equal("steer", game.World.Prefs.GetString(SeenHints.Key, ""));
        game.Run(20);
        Assert.Equal("Coins are worth 5 points each at the finish.", Card(game));

        game.Run(Shown);
        Assert.Null(Card(game));
        // The coin is met again, but its hint is in the record and stays away.
        MoveBall(game, 5f, 0f);
        Assert.Null(Card(game));
        MoveBall(game, 0f, 9f);
        Assert.Equal("Holes swallow the ball. Roll round them!", Card(game));
        // Ids are kept in the order in which their cards were shown, parted by spaces.
        Assert.Equal("steer coin hole", game.World.Prefs.GetString(SeenHints.Key, ""));
    }

    /// <summary>The pictures in the card's line: none while the keys speak.</summary>
    private static List<string?> Pictures(GameTestContext game) =>
        game.Get<TextLabel>("hint text").Runs.Select(run => run.Style.Picture).Where(picture => picture != null).ToList();

    /// <summary>While the pad is in use the card speaks of the pad and shows the pad button the action has now, drawn
    /// in the line; the first key after that brings the keyboard's words back, on the card already showing.</summary>
    [Fact]
    public void A_hint_shows_the_pad_s_buttons_while_the_pad_is_in_use()
    {
        // Field is not used, because the binding and the held pad button must be in place before
        // the scene loads and the first card is written.
        var game = new GameTestContext();
        // Pause is moved to another button to show that both the words and the picture follow the
        // bindings.
        game.World.Input.Bindings = Bindings.Defaults.Rebind(InputAction.Pause, Key.PadY).Bindings;
        game.World.Input.SetKey(Key.PadX, true);
        game.Load("hints");
        game.Run(1);
        Assert.Equal("Lean the left stick or press the d-pad to steer; Y pauses.", Card(game));
        Assert.Equal(["pad-y"], Pictures(game));

        game.World.Input.SetKey(Key.PadX, false);
        game.Press(Key.Up);
        Assert.Equal("Drag the joystick, or use the arrow keys or WASD.", Card(game));
        Assert.Empty(Pictures(game));
        // The card changes back as well, so the last device used decides the wording each time.
        game.Press(Key.PadLeftShoulder);
        Assert.Equal("Lean the left stick or press the d-pad to steer; Y pauses.", Card(game));
        Assert.Equal(["pad-y"], Pictures(game));
    }

    [Fact]
    public void A_click_on_the_card_dismisses_it_and_seen_hints_never_come_back()
    {
        // With the opening hint already seen there is no card at the start, and the coin's does
        // not have to wait.
        var game = Field(seen: "steer");
        Assert.Null(Card(game));
        MoveBall(game, 5f, 0f);
        var middle = game.PointIn("hint card", 0.5f, 0.5f);
        game.World.Input.QueuePointer(PointerPhase.Press, middle);
        // Press and release arrive within one frame, and the card must still take them as a click.
        game.World.Input.QueuePointer(PointerPhase.Release, middle);
        game.Run(1);
        Assert.Null(Card(game));

        // A new game given the old record stands for a later play.
        var again = Field(seen: game.World.Prefs.GetString(SeenHints.Key, ""));
        MoveBall(again, 5f, 0f);
        Assert.Null(Card(again));
    }

    [Fact]
    public void The_end_of_the_run_takes_the_card_away_and_brings_no_more()
    {
        var game = Field();
        Assert.NotNull(Card(game));
        game.State.Stage.Finish();
        game.Run(1);
        Assert.Null(Card(game));
        // The coin's hint has not been seen, so only the finished run keeps it from showing.
        MoveBall(game, 5f, 0f);
        Assert.Null(Card(game));
    }

    [Fact]
    public void The_setting_turns_hints_off()
    {
        var game = Field(settings: new Dictionary<string, object> { [PlayerSettings.ShowHints.Key] = false });
        MoveBall(game, 5f, 0f);
        Assert.Null(Card(game));
        // Hints that are turned off are not marked as seen either.
        Assert.False(game.World.Prefs.HasKey(SeenHints.Key));
    }

    [Fact]
    public void Every_shipped_hint_is_met_in_some_stage()
    {
        var book = HintBook.Named(new GameTestContext().World.Resources, "hints");
        // Hints for the start need no object in a scene, so they count as met from the outset.
        var met = new HashSet<string>(book.Hints.Where(hint => hint.Meet.AtStart).Select(hint => hint.Id));
        foreach (var stage in StageCatalogue.Worlds.SelectMany(world => world.Stages))
        {
            // A new game for each stage keeps objects of one scene from being counted in another.
            var game = new GameTestContext();
            game.Load(stage.Scene);
            foreach (var hint in book.Hints)
                if (game.World.AllObjects.Any(hint.Meet.Matches)) met.Add(hint.Id);
        }
        // Both sides are sorted, so only the ids matter. The set drops repeats and the book's list
        // does not, so two hints sharing an id would also fail here.
        Assert.Equal(book.Hints.Select(hint => hint.Id).Order(), met.Order());
    }

    /// <summary>
    /// Each file has one mistake, and the second value is the path the error must give, with hints
    /// counted from 0. The cases are a missing reach, an unknown picture, an unknown component, an
    /// empty meet, unknown names in braces in either text, and an empty pad text.
    /// </summary>
    [Theory]
    [InlineData("""{ "hints": [] }""", "reach")]
    [InlineData("""{ "reach": 4, "hints": [{ "id": "a", "meet": { "tag": "coin" }, "picture": "no-such", "text": "A." }] }""", "hints[0].picture")]
    [InlineData("""{ "reach": 4, "hints": [{ "id": "a", "meet": { "component": "Nothing" }, "picture": "coin", "text": "A." }] }""", "hints[0].meet.component")]
    [InlineData("""{ "reach": 4, "hints": [{ "id": "a", "meet": {}, "picture": "coin", "text": "A." }] }""", "hints[0].meet")]
    [InlineData("""{ "reach": 4, "hints": [{ "id": "a", "meet": { "tag": "coin" }, "picture": "coin", "text": "{jump} jumps." }] }""", "hints[0].text")]
    [InlineData("""{ "reach": 4, "hints": [{ "id": "a", "meet": { "tag": "coin" }, "picture": "coin", "text": "A.", "pad": "{Pause}." }] }""", "hints[0].pad")]
    [InlineData("""{ "reach": 4, "hints": [{ "id": "a", "meet": { "tag": "coin" }, "picture": "coin", "text": "A.", "pad": "" }] }""", "hints[0].pad")]
    public void A_mistake_in_the_hints_file_names_the_file_and_the_place(string json, string place)
    {
        // The library reads from folders, so the broken file is really written, in a folder of its
        // own and under the subfolder where text books are looked for.
        var folder = Directory.CreateTempSubdirectory("ravindle-hints-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(folder, Ravindle.Game.Texts.TextBook.Folder));
            File.WriteAllText(Path.Combine(folder, Ravindle.Game.Texts.TextBook.Folder, "broken.json"), json);
            var library = new Ravindle.Engine.Content.ResourceLibrary([folder]);
            GameSetup.Prepare(library);
            var error = Assert.Throws<Ravindle.Engine.Content.ContentException>(() => HintBook.Named(library, "broken"));
            Assert.Equal(place, error.Field);
            // Only the end of the path is compared, since the temporary folder has a different
            // name on each run.
            Assert.EndsWith("broken.json", error.File);
        }
        finally
        {
            // Runs even when a check above fails, so no folder is left behind.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_hint_whose_id_has_a_space_shows_once_across_two_plays()
    {
        const string rolling = "Dark balls roll to and fro. Time your way past!";
        var first = Field(seen: "steer", scene: "hints-rolling");
        MoveBall(first, 11f, 0f);
        Assert.Equal(rolling, Card(first));

        // The record passes through as saved text. A reader that split the id at its space would
        // not know the hint again and would show it twice.
        var second = Field(seen: first.World.Prefs.GetString(SeenHints.Key, ""), scene: "hints-rolling");
        MoveBall(second, 11f, 0f);
        Assert.Null(Card(second));
    }

    /// <summary>
    /// The known ids decide how loose words are joined. In "eye monster door" the first two spell a
    /// known id and become one, while "door" stays alone. An escaped id needs no such help:
    /// "a%20b%25c" gives "a b%c" though no hint is called that. The last row mixes both forms in
    /// one record.
    /// </summary>
    [Theory]
    // Written before ids were escaped: loose words, of which a run that spells a known id is that id.
    [InlineData("steer coin rolling ball", "steer|coin|rolling ball")]
    [InlineData("steer door switch time", "steer|door switch|time")]
    [InlineData("eye monster door", "eye monster|door")]
    // Written now: the spaces of an id escaped, so it needs no book to come back whole.
    [InlineData("steer door%20switch", "steer|door switch")]
    [InlineData("a%20b%25c rolling ball", "a b%c|rolling ball")]
    public void Seen_hints_are_read_from_old_and_new_records(string record, string ids)
    {
        var game = new GameTestContext();
        game.World.Prefs.SetString(SeenHints.Key, record);
        var book = HintBook.Named(game.World.Resources, "hints");
        // Both sides are sorted, so the order in which ids are read back is not tested.
        Assert.Equal(ids.Split('|').Order(), SeenHints.Read(game.World.Prefs, book.Hints.Select(hint => hint.Id)).Order());
    }

    /// <summary>
    /// A space is written as %20 and the percent sign itself as %25, so "100% sure" becomes
    /// "100%25%20sure" and an id can never be mistaken for two.
    /// </summary>
    [Theory]
    [InlineData("steer", "steer")]
    [InlineData("rolling ball", "rolling%20ball")]
    [InlineData("100% sure", "100%25%20sure")]
    public void Any_id_comes_back_as_it_went_in_and_one_of_one_word_is_written_plainly(string id, string written)
    {
        var game = new GameTestContext();
        SeenHints.Add(game.World.Prefs, "coin");
        SeenHints.Add(game.World.Prefs, id);
        // Adding the same id again must leave the record as it was.
        SeenHints.Add(game.World.Prefs, id);
        Assert.Equal("coin " + written, game.World.Prefs.GetString(SeenHints.Key, ""));
        // Read is given no known ids, so the escaping alone has to bring each one back.
        Assert.Equal(new[] { "coin", id }.Order(), SeenHints.Read(game.World.Prefs, []).Order());
    }
}
