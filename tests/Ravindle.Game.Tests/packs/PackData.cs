using Ravindle.Game.Making;
using Ravindle.Game.Making.Files;
using Ravindle.Game.Tests.Making;

namespace Ravindle.Game.Tests.Packs;

/// <summary>A data folder of the tests' own with stages/, packs/ and runs/, and a game over it.</summary>
internal sealed class PackData : IDisposable
{
    public string Folder { get; } = Directory.CreateTempSubdirectory("ravindle-packs-").FullName;

    public string Stages => Path.Combine(Folder, "stages");
    public string Packs => Path.Combine(Folder, "packs");
    public string Runs => Path.Combine(Folder, "runs");

    public void Dispose() => Directory.Delete(Folder, recursive: true);

    /// <summary>A stage that the straight proof finishes, named so.</summary>
    public static MadeStage Named(string name, int world = 1) => MadeStages.Straight(world) with { Name = name };

    /// <summary>packs/FOLDER with this pack.json text (none for null) and these stage files.</summary>
    public string Pack(string folder, string? packJson, params (string File, MadeStage Stage)[] stages)
    {
        var path = Directory.CreateDirectory(Path.Combine(Packs, folder)).FullName;
        if (packJson != null) File.WriteAllText(Path.Combine(path, "pack.json"), packJson);
        foreach (var (file, stage) in stages) StageFile.Write(Path.Combine(path, file), stage);
        return path;
    }

    /// <summary>A stage of the player's own in stages/, ready (its proof bound to it) or not.</summary>
    public void MyStage(string file, MadeStage stage, bool ready = true)
    {
        Directory.CreateDirectory(Stages);
        StageFile.Write(Path.Combine(Stages, file), stage, ready ? MadeStages.StraightProof(stage) : null);
    }

    public GameTestContext Game(IReadOnlyDictionary<string, object>? settings = null) =>
        new(settings: settings, runsFolder: Runs, stagesFolder: Stages, packsFolder: Packs);
}
