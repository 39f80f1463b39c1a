namespace Ravindle.Desktop.Art;

/// <summary>
/// Sprites the first frames rarely need (the stage cards, a third of all pixels), painted or read from the cache
/// behind the window's start and handed over one by one when they are first drawn: until then they cost neither
/// upload time nor GPU memory. Asking for one before its painting is done waits for it.
/// </summary>
public sealed class DeferredSprites(IEnumerable<string> names, Task<IReadOnlyList<PaintedSprite>> painting)
{
    private readonly HashSet<string> names = new(names, StringComparer.Ordinal);
    private Dictionary<string, PaintedSprite>? waiting;

    /// <summary>Takes a deferred sprite, once; false for a name it does not cover or a sprite that could not be painted.</summary>
    public bool TryTake(string name, out PaintedSprite sprite)
    {
        sprite = null!;
        if (!names.Remove(name)) return false;
        waiting ??= painting.Result.ToDictionary(painted => painted.Definition.Name, StringComparer.Ordinal);
        // Handed over, it is the texture's alone: its pixels go once uploaded.
        return waiting.Remove(name, out sprite!);
    }
}
