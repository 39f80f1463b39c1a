using System.Numerics;
using Ravindle.Engine.Input;
using Ravindle.Engine.UI;
using Ravindle.Game.Making;
using Ravindle.Game.Making.Editor;

namespace Ravindle.Game.Tests.Making;

/// <summary>The stage editor's screen in a headless game, driven by the mouse and the keys a frame at a time.</summary>
internal sealed class EditorScreen
{
    /// <param name="stagesFolder">Where a stage made from nothing is saved; null for nowhere.</param>
    public EditorScreen(EditorSession? session = null, string? stagesFolder = null)
    {
        Game = new GameTestContext(stagesFolder: stagesFolder);
        if (session != null) Game.State.Editing = session;
        Game.Load(StageEditor.Scene);
        Game.Run(2);
    }

    public GameTestContext Game { get; }
    public StageEditor Editor => Game.Get<StageEditor>("stage editor");
    public StageDocument Document => Editor.Document;
    public MadeStage Stage => Document.Stage;
    public string Focused => Game.World.Ui.Focus.Focused?.Owner.Name ?? "";

    /// <summary>A click on the floor at a floor point, through the view as the screen shows it.</summary>
    public void ClickFloor(Vector2 at) => Click(Editor.View.ToLayout(at));

    public void Click(Vector2 layout)
    {
        Game.World.Input.QueuePointer(PointerPhase.Press, layout);
        Game.World.Input.QueuePointer(PointerPhase.Release, layout);
        Game.Run(1);
    }

    /// <summary>Pressed at one floor point, dragged over to another in steps, let go there.</summary>
    public void DragFloor(Vector2 from, Vector2 to, int steps = 4)
    {
        Game.World.Input.QueuePointer(PointerPhase.Press, Editor.View.ToLayout(from));
        Game.Run(1);
        for (var i = 1; i <= steps; i++)
        {
            Game.World.Input.QueuePointer(PointerPhase.Drag, Editor.View.ToLayout(Vector2.Lerp(from, to, i / (float)steps)));
            Game.Run(1);
        }
        Game.World.Input.QueuePointer(PointerPhase.Release, Editor.View.ToLayout(to));
        Game.Run(1);
    }

    /// <summary>The palette's entry of a kind, scrolled into view and clicked.</summary>
    public void Pick(PieceKind kind)
    {
        var entry = "palette " + kind;
        Game.World.Ui.UpdateLayout();
        Game.Get<ScrollView>("palette view").Reveal(Game.Get<UiRect>(entry).LayoutRect);
        Game.Click(entry);
    }

    /// <summary>A step of a panel's row: its "more" button, else its "less".</summary>
    public void ClickRow(string row, bool more)
    {
        Game.World.Ui.UpdateLayout();
        var button = Game.Object(row).FindChild(more ? "more" : "less")!;
        Click(button.Get<UiRect>()!.LayoutRect.Center);
    }

    /// <summary>A key tapped, with Shift or Control held round it if asked.</summary>
    public void Tap(Key key, bool shift = false, bool control = false)
    {
        var input = Game.World.Input;
        if (shift) input.SetKey(Key.Shift, true);
        if (control) input.SetKey(Key.Control, true);
        Game.Press(key);
        input.SetKey(Key.Shift, false);
        input.SetKey(Key.Control, false);
    }

    /// <summary>Tab until the floor has the focus, its ring showing.</summary>
    public void FocusFloor()
    {
        for (var i = 0; i < 8 && !(Focused == "floor" && Game.World.Ui.Focus.RingVisible); i++) Tap(Key.Tab);
        Assert.Equal("floor", Focused);
    }

    public Piece Only(PieceKind kind) => Assert.Single(Stage.Pieces, piece => piece.Kind == kind);
}
