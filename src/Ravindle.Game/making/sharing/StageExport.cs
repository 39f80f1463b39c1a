using Ravindle.Engine.Headless;
using Ravindle.Game.Making.Files;
using Ravindle.Game.Making.Proving;

namespace Ravindle.Game.Making.Sharing;

/// <summary>A ready stage as one file to hand on: its stage file, its name, maker and world among its facts and its proof with them.</summary>
public static class StageExport
{
    /// <summary>Writes the export. Throws <see cref="StageFileException"/> for a stage its proof is not bound to
    /// (only a ready stage is shared), and the file system's exceptions.</summary>
    public static void Write(string path, MadeStage stage, InputTrack proof)
    {
        if (!Proof.Binds(stage, proof)) throw new StageFileException(path, "the stage is not ready: its proof is of another stage, or of this one before it changed");
        StageFile.Write(path, stage, proof);
    }
}
