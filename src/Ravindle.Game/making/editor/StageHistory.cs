namespace Ravindle.Game.Making.Editor;

/// <summary>
/// The stages an editor went through: the one shown, those undo goes back to (at most <see cref="Depth"/>) and those
/// redo comes forward to again, which a new change forgets. Stages are values, so a step is the whole stage before
/// it; the one last saved is remembered, so going back to it is no longer an unsaved change.
/// </summary>
public sealed class StageHistory(MadeStage first)
{
    public const int Depth = 200;

    private readonly List<MadeStage> back = [];
    private readonly Stack<MadeStage> forward = new();
    private MadeStage? saved = first;

    public MadeStage Current { get; private set; } = first;

    public bool CanUndo => back.Count > 0;
    public bool CanRedo => forward.Count > 0;
    public bool Unsaved => !ReferenceEquals(Current, saved);

    /// <summary>A change, one step to undo. A stage that is the one shown (an edit that changed nothing) is no step.</summary>
    public void Record(MadeStage next)
    {
        if (ReferenceEquals(next, Current)) return;
        back.Add(Current);
        if (back.Count > Depth) back.RemoveAt(0);
        forward.Clear();
        Current = next;
    }

    /// <summary>A change folded into the last step (a drag under way): undo goes back past the whole of it.</summary>
    public void Amend(MadeStage next)
    {
        if (ReferenceEquals(next, Current)) return;
        forward.Clear();
        Current = next;
    }

    public bool Undo()
    {
        if (back.Count == 0) return false;
        forward.Push(Current);
        Current = back[^1];
        back.RemoveAt(back.Count - 1);
        return true;
    }

    public bool Redo()
    {
        if (forward.Count == 0) return false;
        back.Add(Current);
        Current = forward.Pop();
        return true;
    }

    public void MarkSaved() => saved = Current;
}
