using System.Collections.Immutable;
using Ravindle.Game.Making.Proving;

namespace Ravindle.Game.Packs;

/// <summary>
/// The player's own stages from stages/, made in the editor or imported, as one world: only the ready ones, whose
/// proof is bound to the stage as it is; a stage still in the making is reached from the editor. All are open, in
/// their files' name order, the first <see cref="PackLimits.MaxStages"/> of them.
/// </summary>
internal static class MyStages
{
    /// <returns>The world, or null when no stage of it is ready.</returns>
    public static StagePack? Read(string folder, string name, StageFileCache cache, Action<string> tell)
    {
        List<string> files;
        try
        {
            files = Directory.Exists(folder) ? PackLibrary.InNameOrder(Directory.EnumerateFiles(folder, "*.json").Select(Path.GetFileName).OfType<string>()).ToList() : [];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            tell($"{folder}: {error.Message}; the player's own stages are left out");
            return null;
        }
        if (files.Count > PackLimits.MaxStages) tell($"{folder}: {files.Count} stage files; the stage select shows the first {PackLimits.MaxStages} by name");
        var shown = files.Take(PackLimits.MaxStages).ToList();
        var stages = ImmutableArray.CreateBuilder<PackStage>();
        foreach (var (file, (stored, refusal)) in shown.Zip(cache.Read(shown.Select(file => Path.Combine(folder, file)))))
        {
            if (refusal != null) tell($"{refusal}; the stage is left out of the player's own");
            else if (Proof.Binds(stored!.Stage, stored.Proof)) stages.Add(new PackStage(StagePack.MyStagesId, file, stored.Stage));
        }
        return stages.Count == 0 ? null : new StagePack(StagePack.MyStagesId, name, stages.ToImmutable(), OpensInOrder: false);
    }
}
