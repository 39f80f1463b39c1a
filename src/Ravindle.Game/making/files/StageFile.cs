using Ravindle.Engine.Headless;
using Ravindle.Engine.Storage;

namespace Ravindle.Game.Making.Files;

/// <summary>
/// A made stage's file (docs/scene-format.md, "Made stages"): a scene document of the stage's facts and its pieces,
/// each piece a copy of its palette template, and the proof run among the facts. Written atomically; read bounded
/// and checked as a file a player brings, which is what every stage file may be.
/// </summary>
public static class StageFile
{
    /// <summary>Writes the stage, and its proof when it has one. Throws <see cref="StageFileException"/> for a stage
    /// that could not be read back (<see cref="StageRules"/>), and the file system's exceptions.</summary>
    public static void Write(string path, MadeStage stage, InputTrack? proof = null) => AtomicFile.WriteAllText(path, Text(stage, proof, path));

    /// <summary>The file's text for the stage; <paramref name="file"/> names it in the refusal of a stage that breaks the rules.</summary>
    public static string Text(MadeStage stage, InputTrack? proof, string file)
    {
        if (StageRules.Problem(stage) is { } problem) throw new StageFileException(file, problem);
        return StageJson.Text(stage, proof?.ToJson());
    }

    /// <summary>Reads a stage file, up to <see cref="StageLimits.MaxFileBytes"/>. Throws <see cref="StageFileException"/>
    /// for anything that is not a stage of the palette, with the reason in one line.</summary>
    public static StoredStage Read(string path) => Parse(StrictJson.Text(path, StageLimits.MaxFileBytes), path);

    /// <summary>A stage file's text, read as <see cref="Read"/> reads a file; <paramref name="file"/> names it in messages.</summary>
    public static StoredStage Parse(string text, string file) => new StageFileReader(file).Read(text);
}
