/*
 * Maps each sound name to a delegate that synthesizes its clip. The table is built once, when the
 * class is first used, but no audio is made until a clip is rendered. Each render synthesizes
 * afresh, as nothing is kept here.
 */
using Ravindle.Assets.Audio.Effects;
using Ravindle.Assets.Audio.Music;

namespace Ravindle.Assets.Audio;

/// <summary>Every clip the game can ask for, by its stable name, and the code that makes it.</summary>
public static class SoundBank
{
    /// <summary>
    /// Must stay above the name list: static initializers run in textual order, and the list reads
    /// this table's keys.
    /// </summary>
    private static readonly Dictionary<string, Func<PcmClip>> Makers = Build();

    public static IReadOnlyList<string> Names { get; } = Makers.Keys.ToList();

    /// <summary>
    /// Lets a caller test a name first, since rendering an unknown one throws.
    /// </summary>
    public static bool Contains(string name) => Makers.ContainsKey(name);

    /// <summary>Synthesizes a clip; the same name always gives the same samples.</summary>
    public static PcmClip Render(string name) =>
        Makers.TryGetValue(name, out var make) ? make() : throw new KeyNotFoundException($"no sound named '{name}'");

    private static Dictionary<string, Func<PcmClip>> Build()
    {
        var effects = new (string Name, Func<ClipBuffer> Make)[]
        {
            ("click", UiSounds.Click),
            ("click1", UiSounds.PageClick),
            ("switch", UiSounds.SwitchPress),
            ("locked", UiSounds.Locked),
            ("coin", PickupSounds.Coin),
            ("rescue", PickupSounds.Rescue),
            ("falling", BallSounds.Falling),
            ("landing", BallSounds.Landing),
            ("capture", BallSounds.Capture),
            ("creature-death", BallSounds.CreatureDeath),
            ("cannon-shot", LauncherSounds.CannonShot),
            ("thorn-volley", LauncherSounds.ThornVolley),
            ("bomb-launch", LauncherSounds.BombLaunch),
            ("win", FanfareSounds.Win),
            ("new-record", FanfareSounds.NewRecord),
            ("game-over", FanfareSounds.GameOver),
            ("lose", FanfareSounds.Lose),
            ("laugh", FanfareSounds.Laugh),
        };
        // Ordinal comparison makes names case-sensitive. A name used twice, even by an effect and
        // a song, makes Add throw, which fails the class's initialization and so every later use
        // of it.
        var makers = new Dictionary<string, Func<PcmClip>>(StringComparer.Ordinal);
        foreach (var (name, make) in effects) makers.Add(name, () => make().ToClip(name, Loudness.Effect));
        // Songs set their own, quieter peak while rendering, so they aren't normalised here as the
        // effects are.
        foreach (var song in Songs.All) makers.Add(song.Name, () => MusicLoop.Render(song));
        return makers;
    }
}
