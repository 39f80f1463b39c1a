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
            .. EditorSprites.All,
        ];
    }

    private static readonly IReadOnlyDictionary<string, SpriteDefinition> ByName = All.ToDictionary(s => s.Name, StringComparer.Ordinal);

    public static SpriteDefinition Get(string name) =>
        ByName.TryGetValue(name, out var sprite) ? sprite : throw new KeyNotFoundException($"no sprite named '{name}'");
}
