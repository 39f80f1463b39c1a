/*
 * Checks the undo history of a stage: how far back it goes, when redo is lost, when a stage counts
 * as unsaved and how amended changes merge. Stages are told apart by their countdown alone.
 */
using Ravindle.Game.Making;
using Ravindle.Game.Making.Editor;

namespace Ravindle.Game.Tests.Making;

public class StageHistoryTests
{
    /// <summary>
    /// Sets the countdown directly, past the steps and range an edit would keep to, so that any
    /// number can serve as a label.
    /// </summary>
    private static MadeStage Clock(int seconds) => MadeStage.New("history", 1) with { Countdown = seconds };

    [Fact]
    public void Undo_goes_back_two_hundred_steps_and_no_further()
    {
        var history = new StageHistory(Clock(0));
        for (var i = 1; i <= 250; i++) history.Record(Clock(i));
        var undone = 0;
        while (history.Undo()) undone++;
        Assert.Equal(StageHistory.Depth, undone);
        // 250 changes less 200 undone leave stage 50 as the oldest one still kept.
        Assert.Equal(50, history.Current.Countdown);
        while (history.Redo()) { }
        Assert.Equal(250, history.Current.Countdown);
    }

    [Fact]
    public void A_new_change_after_an_undo_forgets_what_redo_would_have_brought_back()
    {
        var history = new StageHistory(Clock(0));
        history.Record(Clock(1));
        history.Record(Clock(2));
        history.Undo();
        Assert.True(history.CanRedo);
        history.Record(Clock(3));
        Assert.False(history.CanRedo);
        Assert.False(history.Redo());
        history.Undo();
        // Back to 1, not 2: stage 3 was recorded on top of 1 after the undo.
        Assert.Equal(1, history.Current.Countdown);
    }

    [Fact]
    public void Unsaved_follows_the_stage_shown_against_the_one_saved()
    {
        var first = Clock(0);
        var history = new StageHistory(first);
        Assert.False(history.Unsaved);
        history.Record(first);
        Assert.False(history.Unsaved);
        history.Record(Clock(1));
        Assert.True(history.Unsaved);
        history.Undo();
        Assert.False(history.Unsaved);
        history.Redo();
        history.MarkSaved();
        Assert.False(history.Unsaved);
        // The mark stays with stage 1, so going back to stage 0 counts as unsaved although that
        // stage was the saved one before.
        history.Undo();
        Assert.True(history.Unsaved);
    }

    [Fact]
    public void Amended_changes_fold_into_the_step_before_them()
    {
        var history = new StageHistory(Clock(0));
        // One record and two amendments make a single step from 0 to 3, so one undo passes over 1
        // and 2.
        history.Record(Clock(1));
        history.Amend(Clock(2));
        history.Amend(Clock(3));
        Assert.Equal(3, history.Current.Countdown);
        history.Undo();
        Assert.Equal(0, history.Current.Countdown);
        Assert.False(history.CanUndo);
    }
}
