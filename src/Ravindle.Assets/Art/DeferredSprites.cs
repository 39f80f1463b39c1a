namespace Ravindle.Assets.Art;

/// <summary>
/// Sprites the first frames rarely need (the stage cards, two thirds of all pixels), painted or read from the
/// cache only when the first of them is drawn, all together on all cores, and handed over one by one: until the
/// stage select opens they cost neither start-up time nor memory.
/// </summary>
public sealed class DeferredSprites(IReadOnlyList<SpriteDefinition> definitions, Func<IReadOnlyList<SpriteDefinition>, IReadOnlyList<PaintedSprite>> paint)
{
    private readonly HashSet<string> names = new(definitions.Select(definition => definition.Name), StringComparer.Ordinal);
    private Dictionary<string, PaintedSprite>? painted;

    /// <summary>Takes a deferred sprite, once; false for a name it does not cover or a sprite that could not be painted.</summary>
    public bool TryTake(string name, out PaintedSprite sprite)
    {
        sprite = null!;
        if (!names.Remove(name)) return false;
        painted ??= paint(definitions).ToDictionary(made => made.Definition.Name, StringComparer.Ordinal);
        // Handed over, it is the texture's alone: its pixels go once uploaded.
        return painted.Remove(name, out sprite!);
    }
}
