using Ravindle.Engine.Diagnostics;

namespace Ravindle.Game.Packs;

/// <summary>
/// The worlds of made stages the stage select lists after the catalogue's: the player's own ready stages, then each
/// pack of packs/ by its folder's name, the first <see cref="PackLimits.MaxPacks"/>. Every file is a player's and read
/// as one; what is left out is said once in the log, in one line naming the file and the fault, and never again while
/// it stays the same. One a world, kept in its game state.
/// </summary>
/// <param name="stagesFolder">The data folder's stages/; null lists none of the player's own.</param>
/// <param name="packsFolder">The data folder's packs/; null lists no pack.</param>
public sealed class PackLibrary(string? stagesFolder, string? packsFolder, DebugLog log)
{
    private readonly StageFileCache cache = new();
    private readonly HashSet<string> said = new(StringComparer.Ordinal);

    /// <param name="myStagesName">What the player's own stages are headed with, in the player's language.</param>
    public IReadOnlyList<StagePack> Read(string myStagesName)
    {
        var worlds = new List<StagePack>();
        if (stagesFolder != null && MyStages.Read(stagesFolder, myStagesName, cache, Tell) is { } mine) worlds.Add(mine);
        foreach (var folder in PackFolders()) if (PackFolder.Read(folder, cache, Tell) is { } pack) worlds.Add(pack);
        return worlds;
    }

    /// <summary>File and folder names as the lists show them: by name whatever the case, then by case.</summary>
    internal static IOrderedEnumerable<string> InNameOrder(IEnumerable<string> names) =>
        names.Order(StringComparer.OrdinalIgnoreCase).ThenBy(name => name, StringComparer.Ordinal);

    private List<string> PackFolders()
    {
        if (packsFolder == null || !Directory.Exists(packsFolder)) return [];
        try
        {
            var folders = InNameOrder(Directory.EnumerateDirectories(packsFolder)).ToList();
            if (folders.Count > PackLimits.MaxPacks) Tell($"{packsFolder}: {folders.Count} packs; the stage select lists the first {PackLimits.MaxPacks} by name");
            return folders.Take(PackLimits.MaxPacks).ToList();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Tell($"{packsFolder}: {error.Message}; no pack is listed");
            return [];
        }
    }

    private void Tell(string line)
    {
        if (said.Add(line)) log.Warning("packs: " + line);
    }
}
