using Ravindle.Assets.Art.Sprites;

namespace Ravindle.Assets.Art;

/// <summary>Every sprite the desktop paints from code at start, by its stable name (the stage cards come from the content).</summary>
public static class SpriteCatalog
{
    public static IReadOnlyList<SpriteDefinition> All { get; } =
    [
        .. BallSprites.All,
        .. PickupSprites.All,
        .. StageSprites.All,
        .. HazardSprites.All,
        .. DoorSprites.All,
        .. FloorSprites.All,
        .. WallSprites.All,
        .. RoundWallSprites.All,
        .. UiSprites.All,
        .. CreatureSprites.All,
        .. LauncherSprites.All,
        .. MechanismSprites.All,
        .. MenuSprites.All,
        .. FeedbackSprites.All,
        .. LedgeSprites.All,
        .. GapSprites.All,
        .. CastleSprites.All,
        .. SlopeSprites.All,
        .. HudSprites.All,
        .. AchievementSprites.All,
        .. VideoCardSprites.All,
    ];

    private static readonly IReadOnlyDictionary<string, SpriteDefinition> ByName = All.ToDictionary(s => s.Name, StringComparer.Ordinal);

    public static SpriteDefinition Get(string name) =>
        ByName.TryGetValue(name, out var sprite) ? sprite : throw new KeyNotFoundException($"no sprite named '{name}'");
}
