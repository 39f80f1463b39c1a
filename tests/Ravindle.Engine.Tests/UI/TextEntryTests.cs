using Ravindle.Engine.Core;
using Ravindle.Engine.Input;
using Ravindle.Engine.UI;
using Ravindle.Engine.UI.Focus;
using Ravindle.Engine.UI.Typing;

namespace Ravindle.Engine.Tests.UI;

public class TextEntryTests
{
    private sealed record Screen(GameWorld World, TextEntry Entry, Label Shown, Button Entered, List<string> Heard);

    /// <summary>An entry holding "Ana" (at most 8 letters, no slash), focused and being edited; beside it a button
    /// and a back button, each logging its clicks, as do the entry's commits.</summary>
    private static Screen Editing()
    {
        var world = TestWorlds.Create();
        var canvas = world.Canvas();
        var heard = new List<string>();
        var node = world.Element(canvas, "entry", new(540, 380), new(200, 40)).Owner;
        var button = node.With(new Button());
        var shown = world.Element(node, "entry text", new(0, 0), new(200, 40)).Owner.With(new Label());
        var entry = node.With(new TextEntry { Label = shown, MaxLength = 8, Refused = "/", Text = "Ana" });
        entry.Committed += text => heard.Add("committed " + text);
        foreach (var (name, x) in new[] { ("other", 900f), ("back", 100f) })
        {
            var other = world.Element(canvas, name, new(x, 380), new(100, 40)).Owner;
            other.With(new Button()).AddListener(() => heard.Add("clicked " + name));
            if (name == "back") other.With(new PressOnBack());
        }
        world.Run(1);
        world.Ui.Focus.ShowAt(button);
        world.Run(1);
        return new Screen(world, entry, shown, button, heard);
    }

    /// <summary>Steps as "type TEXT", "key NAME" or "click NAME", one a frame.</summary>
    private static void Play(Screen screen, string script)
    {
        foreach (var step in script.Split("; ", StringSplitOptions.RemoveEmptyEntries))
        {
            var (verb, what) = (step[..step.IndexOf(' ')], step[(step.IndexOf(' ') + 1)..]);
            if (verb == "type")
            {
                screen.World.Input.QueueText(what);
                screen.World.Run(1);
            }
            else if (verb == "key") screen.World.Tap(Enum.Parse<Key>(what));
            else
            {
                var centre = screen.World.Find(what)!.Get<UiRect>()!.LayoutRect.Center;
                screen.World.Press(centre.X, centre.Y);
                screen.World.Release(centre.X, centre.Y);
            }
        }
    }

    public static TheoryData<string, string, bool, string> Edits() => new()
    {
        // script; what the entry shows; still editing; what was heard
        { "type Bob", "AnaBob|", true, "" },
        { "type Bob; type 12345", "AnaBob12|", true, "" },
        // A slash is refused here, a tab is a control, ж is past the fonts, the soft hyphen is a format character.
        { "type a/\tē\u00ADжb", "Anaaēb|", true, "" },
        { "key Backspace; key Backspace", "A|", true, "" },
        { "key Backspace; key Backspace; key Backspace; key Backspace", "|", true, "" },
        { "type xyz; key Escape", "Ana", false, "" },
        { "type x; key Enter", "Anax", false, "committed Anax" },
        { "type x; key Enter; type q", "Anax", false, "committed Anax" },
        { "key Enter", "Ana", false, "" },
        { "key Enter; key Enter; type q", "Anaq|", true, "" },
        { "type x; key Tab", "Anax", false, "committed Anax" },
        // The click is answered first; the entry hears in its frame that the focus went.
        { "type x; click other", "Anax", false, "clicked other, committed Anax" },
        // A chord with Control is the screen's, and a pad cannot type: both keep the text and act as usual.
        { "type x; key Control", "Anax", false, "committed Anax" },
        { "type x; key PadRight; key PadA", "Anax", false, "committed Anax, clicked other" },
        // The letters of the steering keys and Space are letters here: the focus stays and nothing is pressed.
        { "key W; key Space; type w ", "Anaw |", true, "" },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void The_entry_types_deletes_keeps_to_its_length_and_ends_with_enter_tab_or_the_focus_escape_giving_the_text_back(
        string script, string shown, bool editing, string heard)
    {
        var screen = Editing();
        Assert.Equal("Ana|", screen.Shown.Text);
        Play(screen, script);
        Assert.Equal((shown, editing, heard), (screen.Shown.Text, screen.Entry.Editing, string.Join(", ", screen.Heard)));
        Assert.Equal(editing, screen.World.Ui.Typing);
    }

    [Fact]
    public void Tab_moves_the_focus_on_and_the_focus_coming_back_begins_editing_again()
    {
        var screen = Editing();
        Play(screen, "key Tab");
        Assert.NotEqual(screen.Entered, screen.World.Ui.Focus.Focused);
        // Round the three buttons in reading order: the back button, then the entry.
        Play(screen, "key Tab; key Tab");
        Assert.Equal(screen.Entered, screen.World.Ui.Focus.Focused);
        Play(screen, "type !");
        Assert.Equal("Ana!|", screen.Shown.Text);
    }

    [Theory]
    [InlineData('a', true)]
    [InlineData('~', true)]
    [InlineData('ÿ', true)]
    [InlineData('ſ', true)]
    [InlineData('\u0085', false)]
    [InlineData('\u00AD', false)]
    [InlineData('ƀ', false)]
    [InlineData('\n', false)]
    public void Only_characters_the_fonts_draw_are_typed(char letter, bool drawn) => Assert.Equal(drawn, TypedCharacters.Drawn(letter));
}
