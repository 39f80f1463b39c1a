/*
 * Holds two fixed name lists, built once when the class is first used and only read afterwards.
 * GameSetup.Prepare walks both and declares each entry to the resource library, so a name added
 * here reaches every host that calls it. The picture list is partly computed from the stage
 * catalogue, while the clip list is wholly typed by hand.
 */
using Ravindle.Game.Catalogue;
using Ravindle.Game.Menus;
using Ravindle.Services.Overlays;

namespace Ravindle.Game;

/// <summary>
/// Every picture and sound clip the game's scenes may name. Headless runs declare exactly these; the desktop
/// paints and synthesizes one of each, and its tests check it paints exactly these. This is the one list of them.
/// </summary>
public static class ArtManifest
{
    /// <summary>
    /// Concat keeps duplicates, so a name repeated across the sources is declared twice. Each
    /// catalogue stage adds one background, its scene name behind the prefix, and each world adds
    /// one made-stage picture numbered from 1: three worlds would give suffixes 1, 2 and 3. ToArray
    /// runs the chain once, so later reads don't walk the catalogue again.
    /// </summary>
    public static readonly IReadOnlyList<string> Sprites = new[]
    {
        "lock", "icon-star", "icon-star-unlit", "icon-sound", "icon-gear", "mark-off", "icon-trophy", "icon-medal",
        "ball-red-happy", "ball-red-sad", "ball-red-scared", "ball-blue-sad", "ball-yellow-happy",
        "coin", "time-pickup", "hole", "finish", "shadow", "white",
        "checkpoint", "ledge", "trap", "chute", "danger-sign", "door-closed", "door-closed-switch", "door-open",
        "joystick-base", "joystick-knob", "button-green", "button-orange", "button-red", "button-disabled", "panel-cream",
        "floor-world-1", "floor-world-2", "floor-world-3", "floor-world-4",
        "wall-world-1", "wall-world-2", "wall-world-3", "wall-world-4",
        "round-wall-world-1", "round-wall-world-2", "round-wall-world-3", "round-wall-world-4",
        "creature-ball", "spider", "eye-monster", "flame", "flame-burst", "flame-shadow",
        "cannon", "cannon-ball", "thorn-shooter", "thorn-ball", "bomb",
        "switch", "switch-pressed", "barrier-switch", "barrier-switch-pressed", "barrier", "alert-icon",
        "pillar", "road-tile", "slope", "target-spot", "target-mark",
        "respawn-ring", "ledge-world-2", "ledge-world-3", "ledge-world-4", "road-gap-world-3", "road-gap-world-4",
        "brazier", "pennant", "slope-world-1", "slope-world-4", "hud-band", "editor-grid", "editor-handle", "editor-cursor",
    }.Concat(OverlaySprites.All).Concat(Options.PadGlyphs.Pictures).Concat(StageCatalogue.Worlds.SelectMany(world => world.Stages).Select(stage => StageSelect.BackgroundPrefix + stage.Scene))
        .Concat(Enumerable.Range(1, StageCatalogue.Worlds.Length).Select(world => StageSelect.MadeStagePicture + world)).ToArray();

    /// <summary>
    /// Nothing here follows the catalogue: another world's music needs its own entry, unlike the
    /// stage backgrounds above.
    /// </summary>
    public static readonly IReadOnlyList<string> Clips = new[]
    {
        "click", "coin", "win", "new-record", "falling", "landing", "capture", "creature-death", "rescue", "switch",
        "cannon-shot", "thorn-volley", "bomb-launch", "game-over", "laugh", "lose",
        "music-menu", "click1", "locked", "music-world-1", "music-world-2", "music-world-3", "music-world-4",
    };
}
