using System.Numerics;
using Ravindle.Engine.Headless;
using Ravindle.Game.Making.Files;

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

    /// <summary>Where the stage is saved; null until a stage made from nothing is saved the first time.</summary>
    public string? File { get; set; }

    /// <summary>The last run that finished the stage from its start, and the stage it finished: the proof that makes
    /// that stage ready to share, saved with it while it is still that stage.</summary>
    public (MadeStage Stage, InputTrack Run)? Proof { get; set; }

    /// <summary>The proof of this stage, if the last finished run was on it as it is.</summary>
    public InputTrack? ProofOf(MadeStage stage) => Proof is var (proved, run) && proved.Equals(stage) ? run : null;
    /// <summary>Where the editor looks; null until the editor first shows the stage, and fits the floor to its screen.</summary>
    public EditorView? View { get; set; }
    public Vector2 Cursor { get; set; }

    /// <summary>The kind a click or Enter on the floor places; null while the floor picks pieces instead.</summary>
    public PieceKind? Armed { get; set; }

    /// <summary>The ball's way in the last test run, in floor units.</summary>
    public IReadOnlyList<Vector2> Ghost { get; set; } = [];

    /// <summary>A fresh stage of one screen, in the first world, by the maker named last (if the files take the name).</summary>
    public static EditorSession Fresh(string name, string maker, string? file = null) =>
        new(new StageDocument(MadeStage.New(name, 1).WithMaker(maker))) { File = file };

    /// <summary>A fresh stage to be saved in a file not there yet, named by the file (made safe if it needs to be).</summary>
    public static EditorSession ForNewFile(string file, string maker)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        return Fresh(StageRules.NameProblem("name", name, mayBeEmpty: false) == null ? name : Sharing.SafeFileName.For(name), maker, file);
    }

    /// <summary>A stage as its file keeps it, its proof with it.</summary>
    public static EditorSession Of(StoredStage stored, string file) =>
        new(new StageDocument(stored.Stage)) { File = file, Proof = stored.Proof is { } run ? (stored.Stage, run) : null };
}
