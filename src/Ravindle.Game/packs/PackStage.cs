using Ravindle.Game.Making;

namespace Ravindle.Game.Packs;

/// <summary>One stage of a pack: the pack it is in, its file there and the stage the file holds.</summary>
/// <param name="Pack">The pack's id (<see cref="StagePack.Id"/>).</param>
/// <param name="File">The stage file's name in the pack's folder.</param>
public sealed record PackStage(string Pack, string File, MadeStage Stage)
{
    /// <summary>The stage among every pack's: its pack's id and its file, apart from any other pack's stage of that name.</summary>
    public string Key => Pack + "/" + File;

    /// <summary>What its kept runs are named by in its pack's runs: the file's name without ".json".</summary>
    public string RunName => Path.GetFileNameWithoutExtension(File);
}
