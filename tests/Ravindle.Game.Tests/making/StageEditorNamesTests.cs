/*
 * Drives the name and maker entries of the editor's panel as a player would, with clicks, queued
 * text and key taps on a running game. While an entry is being typed in, the text lives only in
 * its label; Enter, Tab, control-S or a click elsewhere hands it to the stage, and Escape drops
 * it. The tests therefore compare three things: the label shown, the stage in the document and,
 * where it matters, the saved file or the settings.
 */
using Ravindle.Engine.Input;
using Ravindle.Engine.UI;
using Ravindle.Engine.UI.Typing;
using Ravindle.Game.Making.Editor;
using Ravindle.Game.Making.Files;
using Ravindle.Game.Options;

namespace Ravindle.Game.Tests.Making;

public class StageEditorNamesTests
{
    private const string NameEntry = "name row 0";
    private const string MakerEntry = "name row 1";

    /// <summary>
    /// Queued text is only taken in when the game runs, hence the one step after it.
    /// </summary>
    private static void Type(EditorScreen screen, string text)
    {
        screen.Game.World.Input.QueueText(text);
        screen.Game.Run(1);
    }

    /// <summary>
    /// While the entry is being typed in, the text read here includes the cursor, shown as "|".
    /// </summary>
    private static string Shown(EditorScreen screen, string row) =>
        screen.Game.Object(row).FindChild("entry")!.FindChild("entry text")!.Get<TextLabel>()!.Text;

    [Fact]
    public void A_name_typed_into_the_panel_is_one_undoable_step_that_marks_the_stage_unsaved()
    {
        var screen = new EditorScreen();
        Assert.Equal("New stage", Shown(screen, NameEntry));
        screen.Game.Click(screen.Game.Object(NameEntry).FindChild("entry")!);
        Assert.True(screen.Game.World.Ui.Typing);
        // The cursor starts at the end, so one backspace for each letter empties the entry.
        for (var i = 0; i < "New stage".Length; i++) screen.Tap(Key.Backspace);
        // Typed letters that are also the editor's keys stay letters: nothing turns, copies or plays.
        Type(screen, "  Crater run ");
        screen.Tap(Key.R);
        screen.Tap(Key.T);
        Assert.Equal("  Crater run |", Shown(screen, NameEntry));
        // Nothing reaches the stage before Enter, which also trims the spaces that the label still
        // shows.
        Assert.Equal("New stage", screen.Stage.Name);
        Assert.Equal(StageEditor.Scene, screen.Game.World.ActiveSceneName);

        screen.Tap(Key.Enter);
        Assert.False(screen.Game.World.Ui.Typing);
        Assert.Equal("Crater run", screen.Stage.Name);
        Assert.Equal("Crater run", Shown(screen, NameEntry));
        Assert.True(screen.Document.Unsaved);

        // One undo takes back the whole name, not a letter, and the stage again matches its saved
        // state.
        screen.Tap(Key.Z, control: true);
        Assert.Equal("New stage", screen.Stage.Name);
        Assert.Equal("New stage", Shown(screen, NameEntry));
        Assert.False(screen.Document.Unsaved);
        screen.Tap(Key.Y, control: true);
        Assert.Equal("Crater run", screen.Stage.Name);
    }

    [Fact]
    public void Tab_after_a_click_goes_from_the_name_to_the_maker_and_control_s_keeps_what_was_typed_and_saves()
    {
        using var folder = new TempFolder();
        var screen = new EditorScreen(EditorSession.ForNewFile(folder["mine.json"], ""));
        screen.Game.Click(screen.Game.Object(NameEntry).FindChild("entry")!);
        // The entry opens on the file's name, "mine", and typing adds to it: "mineCrater".
        Type(screen, "Crater");
        screen.Tap(Key.Tab);
        Assert.Equal(MakerEntry, screen.Game.World.Ui.Focus.Focused?.Owner.Parent?.Name);
        Type(screen, "Zoë");
        // The maker's entry is still open here. Its text must be handed over before the file is
        // written, or "Zoë" would be missing from it.
        screen.Tap(Key.S, control: true);
        Assert.Equal(("mineCrater", "Zoë", false), (screen.Stage.Name, screen.Stage.Maker, screen.Document.Unsaved));
        Assert.Equal("Saved as mine.json", screen.Editor.Status!.Text);
        Assert.Equal(("mineCrater", "Zoë"), (StageFile.Read(folder["mine.json"]).Stage.Name, StageFile.Read(folder["mine.json"]).Stage.Maker));
    }

    [Fact]
    public void Escape_gives_the_name_back_and_an_empty_name_is_no_change_while_the_back_key_does_not_leave()
    {
        var screen = new EditorScreen();
        var entry = screen.Game.Object(NameEntry).FindChild("entry")!;
        screen.Game.Click(entry);
        Type(screen, "!");
        // Escape ends the typing only; the editor's scene stays active.
        screen.Tap(Key.Escape);
        Assert.Equal(("New stage", "New stage", StageEditor.Scene), (screen.Stage.Name, Shown(screen, NameEntry), screen.Game.World.ActiveSceneName));

        screen.Game.Click(entry);
        // Twelve taps for nine letters: the extra three meet an empty entry and do nothing.
        for (var i = 0; i < 12; i++) screen.Tap(Key.Backspace);
        Assert.Equal("|", Shown(screen, NameEntry));
        // Leaving an empty entry puts the old name back and adds no step to undo.
        screen.Tap(Key.Tab);
        Assert.Equal(("New stage", "New stage", false), (screen.Stage.Name, Shown(screen, NameEntry), screen.Document.CanUndo));
    }

    [Fact]
    public void The_makers_name_is_remembered_in_the_settings_and_filled_in_for_the_next_new_stage()
    {
        var screen = new EditorScreen();
        Assert.Equal("", screen.Stage.Maker);
        screen.Game.Click(screen.Game.Object(MakerEntry).FindChild("entry")!);
        Type(screen, "Zoë/Ŀ");
        // Focus going elsewhere keeps what was typed, as Enter does.
        screen.Game.Click("floor");
        // The slash is dropped, while letters beyond ASCII are kept.
        Assert.Equal("ZoëĿ", screen.Stage.Maker);
        Assert.Equal("ZoëĿ", PlayerSettings.MakerName.Read(screen.Game.World.Settings));

        // The scene changes as the game runs, so each change is given two steps before the next
        // screen is used.
        screen.Editor.Leave();
        screen.Game.Run(2);
        screen.Game.Click("make");
        screen.Game.Run(2);
        Assert.Equal("ZoëĿ", screen.Game.State.Editing!.Document.Stage.Maker);
    }
}
