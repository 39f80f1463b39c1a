using System.Collections.Immutable;
using Ravindle.Game.Making.Files;

namespace Ravindle.Game.Packs;

/// <summary>
/// One folder of packs/ read as a pack: its pack.json (<see cref="PackFile"/>), then its stage files, those the order
/// names first in that order, the rest after by name. A fault of the pack itself (its folder's name, its pack.json,
/// too many files, an order naming a file it does not hold, no stage left to play) leaves the whole pack out; a stage
/// file that is refused leaves that stage out. Each says so in one line: a pack none of whose stages can be played, in
/// the pack's line with the first stage's fault.
/// </summary>
internal static class PackFolder
{
    /// <returns>The pack, or null when it is left out.</returns>
    public static StagePack? Read(string folder, StageFileCache cache, Action<string> tell)
    {
        try
        {
            return Stages(folder, cache, tell);
        }
        catch (StageFileException refused)
        {
            tell($"{refused.Message}; the pack is left out");
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            tell($"{folder}: {error.Message}; the pack is left out");
            return null;
        }
    }

    private static StagePack Stages(string folder, StageFileCache cache, Action<string> tell)
    {
        var folderName = Path.GetFileName(folder);
        if (PackFile.PlainNameProblem(folderName) is { } named) throw new StageFileException(folder, "the folder's name " + named);
        var manifest = Path.Combine(folder, PackFile.FileName);
        if (!File.Exists(manifest)) throw new StageFileException(folder, $"no {PackFile.FileName}; a pack is a folder of stage files and a {PackFile.FileName} that names it");
        var pack = PackFile.Read(manifest);
        var files = Directory.EnumerateFiles(folder, "*" + PackFile.StageExtension).Select(Path.GetFileName).OfType<string>()
            .Where(file => file != PackFile.FileName).Take(PackLimits.MaxStages + 1).ToHashSet(StringComparer.Ordinal);
        if (files.Count > PackLimits.MaxStages) throw new StageFileException(folder, $"more than {PackLimits.MaxStages} stage files; a pack holds at most {PackLimits.MaxStages}");
        if (pack.Order.FirstOrDefault(file => !files.Contains(file)) is { } missing)
            throw new StageFileException(manifest, $"its order names '{missing}', which the pack does not hold");
        var id = StagePack.PacksPrefix + folderName;
        var inOrder = pack.Order.Concat(PackLibrary.InNameOrder(files.Except(pack.Order))).ToList();
        var read = cache.Read(inOrder.Select(file => Path.Combine(folder, file)));
        var stages = ImmutableArray.CreateBuilder<PackStage>();
        var refusals = new List<string>();
        foreach (var (file, (stored, refusal)) in inOrder.Zip(read))
        {
            if (stored != null) stages.Add(new PackStage(id, file, stored.Stage));
            else refusals.Add(refusal!);
        }
        if (stages.Count == 0) throw new StageFileException(folder, "no stage of it can be played" + (refusals.Count > 0 ? " (" + refusals[0] + ")" : ""));
        foreach (var refusal in refusals) tell($"{refusal}; the stage is left out of its pack");
        return new StagePack(id, pack.Name, stages.ToImmutable(), OpensInOrder: true);
    }
}
