using Ravindle.Assets.Art.Sprites;
using Ravindle.Game.Options;

namespace Ravindle.Assets.Art;

/// <summary>Every sprite the desktop paints from code at start, by its stable name (the stage cards come from the
/// content), in the colours of the player's colour-vision choice.</summary>
public static class SpriteCatalog
{
    /// <summary>The sprites in the usual colours.</summary>
    public static IReadOnlyList<SpriteDefinition> All { get; } = For(ColourVision.Off);

    public static IReadOnlyList<SpriteDefinition> For(ColourVision vision)
    {
        var signals = SignalColours.For(vision);
        return
        [
            .. BallSprites.All,
            .. PickupSprites.All,
            .. StageSprites.All,
            .. HazardSprites.For(signals),
            .. DoorSprites.For(signals),
            .. FloorSprites.All,
            .. WallSprites.All,
            .. RoundWallSprites.All,
            .. UiSprites.For(signals),
            .. CreatureSprites.All,
            .. LauncherSprites.All,
            .. MechanismSprites.For(signals),
            .. MenuSprites.All,
            .. FeedbackSprites.All,
            .. LedgeSprites.All,
            .. GapSprites.All,
            .. CastleSprites.All,
            .. SlopeSprites.All,
            .. HudSprites.All,
            .. AchievementSprites.All,
            .. VideoCardSprites.All,
            .. PadGlyphSprites.All,
            .. EditorSprites.All,
        ];
    }

    /// <summary>The sprites painted in the colours of a colour-vision set (switch knobs, button faces, hazard
    /// accents), the ones a new choice paints again; the rest look the same in every set.</summary>
    public static IReadOnlyList<SpriteDefinition> Signalling(ColourVision vision) => For(vision).Where(sprite => sprite.Variant.Length > 0).ToList();

    private static readonly IReadOnlyDictionary<string, SpriteDefinition> ByName = All.ToDictionary(s => s.Name, StringComparer.Ordinal);

    public static SpriteDefinition Get(string name) => Find(name) ?? throw new KeyNotFoundException($"no sprite named '{name}'");

    /// <summary>The sprite of that name, in the usual colours (its size is the same in every set), or null.</summary>
    public static SpriteDefinition? Find(string name) => ByName.GetValueOrDefault(name);
}
