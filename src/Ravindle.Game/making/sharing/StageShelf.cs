using System.Globalization;
using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Storage;
using Ravindle.Game.Making.Files;
using Ravindle.Game.Making.Proving;

namespace Ravindle.Game.Making.Sharing;

/// <summary>
/// The player's stages in the data folder's stages/. An import reads a file as a player's (<see cref="StageFile"/>),
/// plays its proof again headless and keeps an accepted stage there under a name made from the stage's own
/// (<see cref="SafeFileName"/>), never one the file brings, beside the others and never over one of them. A file
/// dropped into stages/ by hand is imported the same way when the shelf takes it in.
/// </summary>
/// <param name="contentFolders">The content a proof is played on: the game's own.</param>
public sealed class StageShelf(string folder, IEnumerable<string> contentFolders, DebugLog log)
{
    /// <summary>What a refused dropped file is set aside as, beside its own name: kept, never read again.</summary>
    public const string RefusedExtension = ".refused";
    private const string Extension = ".json";
    private const int MostSameNames = 999;

    private readonly IReadOnlyList<string> content = contentFolders.ToList();
    private readonly CheckedStages checkedStages = new(folder);

    public string Folder => folder;

    /// <summary>Imports a stage file from anywhere; the result's line says what came of it.</summary>
    public ImportResult Import(string file) => Import(file, self: null);

    /// <summary>
    /// Takes in what was dropped into stages/: a stage with a proof not yet checked has it played, and is kept under its
    /// own safe name, or set aside as NAME.refused with the reason in the log. A stage with no proof (a stage in the making)
    /// is left as it is.
    /// </summary>
    public IReadOnlyList<ImportResult> TakeDropped()
    {
        if (!Directory.Exists(folder)) return [];
        AtomicFile.RemoveLeftovers(folder, "*" + Extension);
        var results = new List<ImportResult>();
        foreach (var file in Directory.EnumerateFiles(folder, "*" + Extension).Order(StringComparer.Ordinal).ToList())
        {
            if (!Dropped(file)) continue;
            var result = Import(file, self: file);
            results.Add(result);
            try
            {
                if (result.Accepted && result.Path != file) File.Delete(file);
                if (result.Accepted) continue;
                log.Warning($"stages: {result.Line}; set aside as {Path.GetFileName(file)}{RefusedExtension}");
                File.Move(file, file + RefusedExtension, overwrite: true);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // The file stays where it is, to be taken in again next time.
                log.Warning($"stages: {file} could not be moved: {error.Message}");
            }
        }
        return results;
    }

    /// <summary>Whether a file of stages/ is still to be taken in: one with a proof no check has passed.</summary>
    private bool Dropped(string file)
    {
        byte[] bytes;
        try
        {
            using var held = BoundedFile.Read(file, StageLimits.MaxFileBytes);
            bytes = held.ToArray();
        }
        catch (IOException)
        {
            return true;
        }
        if (checkedStages.Holds(file, bytes)) return false;
        try
        {
            return StageFile.Read(file).Proof != null;
        }
        catch (StageFileException)
        {
            return true;
        }
    }

    /// <param name="self">The file itself when it already lies in stages/: its own name is free to keep.</param>
    private ImportResult Import(string file, string? self)
    {
        StoredStage stored;
        try
        {
            stored = StageFile.Read(file);
        }
        catch (StageFileException refused)
        {
            return new(false, refused.Message);
        }
        var stage = stored.Stage;
        if (stored.Proof is not { } proof) return new(false, $"{file}: it has no proof; a stage is shared once a run has finished it");
        var verdict = Proof.Check(stage, proof, content);
        if (!verdict.Finishes) return new(false, $"{file}: {verdict.Why}");
        var text = StageFile.Text(stage, proof, file);
        var bytes = CheckedStages.Bytes(text);
        if (Place(stage, bytes, self) is not { } target) return new(false, $"{file}: {MostSameNames} stages of {folder} have its name already");
        var already = File.Exists(target) && target != self;
        try
        {
            Directory.CreateDirectory(folder);
            if (!already) AtomicFile.WriteAllText(target, text);
            checkedStages.Add(target, bytes);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return new(false, $"{file}: could not be kept in {folder}: {AtomicFile.Reason(error)}");
        }
        var named = $"'{stage.Name}'{(stage.Maker.Length > 0 ? " by " + stage.Maker : "")}";
        return new(true, already ? $"{file}: {named} is already among the stages as {target}" : $"{file}: {named} imported as {target}", target, stage);
    }

    /// <summary>The stage's file in stages/: its safe name, numbered past the names other stages hold; the file of the same
    /// stage already there is its own place; null when every number is taken.</summary>
    private string? Place(MadeStage stage, byte[] bytes, string? self)
    {
        var name = SafeFileName.For(stage.Name);
        for (var n = 1; n <= MostSameNames; n++)
        {
            var candidate = Path.Combine(folder, (n == 1 ? name : $"{name} ({n.ToString(CultureInfo.InvariantCulture)})") + Extension);
            if (candidate == self || !File.Exists(candidate) || SameBytes(candidate, bytes)) return candidate;
        }
        return null;
    }

    private static bool SameBytes(string file, byte[] bytes)
    {
        try
        {
            using var held = BoundedFile.Read(file, StageLimits.MaxFileBytes);
            return held.ToArray().AsSpan().SequenceEqual(bytes);
        }
        catch (IOException)
        {
            return false;
        }
    }
}
