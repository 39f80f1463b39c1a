using System.Numerics;

namespace Ravindle.Game.Making.Editor;

/// <summary>
/// A stage being made, kept beside the world while the editor is away (a test play): the document with its undo
/// steps, where the view and the cursor were, the piece the palette holds ready, and the ball's way in the last test
/// run. The editor screen picks it up when it opens; leaving the editor ends it.
/// </summary>
public sealed class EditorSession(StageDocument document)
{
    /// <summary>Where the editor goes back to.</summary>
    public const string ReturnScene = "Main menu";

    public StageDocument Document { get; } = document;

    /// <summary>Where the stage is saved; null for a stage not given a file yet.</summary>
    public string? File { get; init; }
    /// <summary>Where the editor looks; null until the editor first shows the stage, and fits the floor to its screen.</summary>
    public EditorView? View { get; set; }
    public Vector2 Cursor { get; set; }

    /// <summary>The kind a click or Enter on the floor places; null while the floor picks pieces instead.</summary>
    public PieceKind? Armed { get; set; }

    /// <summary>The ball's way in the last test run, in floor units.</summary>
    public IReadOnlyList<Vector2> Ghost { get; set; } = [];

    /// <summary>A fresh stage of one screen, in the first world.</summary>
    public static EditorSession Fresh(string name, string? file = null) => new(new StageDocument(MadeStage.New(name, 1))) { File = file };
}
