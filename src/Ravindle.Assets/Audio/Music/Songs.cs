namespace Ravindle.Assets.Audio.Music;

/// <summary>
/// The game's loops: a calm one for the menus and one for each world. Tempos are chosen so that a beat is a
/// whole number of samples, which keeps every loop exactly bar-long.
/// </summary>
public static class Songs
{
    public static readonly Song Menu = new("music-menu", 84, new Scale(60, Mode.Major),
        [0, 5, 3, 4], [3, 4, 0, 0], "AaBA", Waves.Triangle, Drums: false, Seed: 1);

    /// <summary>Sunny garden: G major, bouncy.</summary>
    public static readonly Song World1 = new("music-world-1", 120, new Scale(55, Mode.Major),
        [0, 3, 4, 0], [3, 0, 3, 4], "AaBaCCAa", Waves.Square, Drums: true, Seed: 2);

    /// <summary>Desert ruins: D major, easy stride.</summary>
    public static readonly Song World2 = new("music-world-2", 105, new Scale(62, Mode.Major),
        [0, 4, 5, 3], [1, 4, 0, 3], "AaBaCCAa", Waves.Square, Drums: true, Seed: 3);

    /// <summary>Frozen factory: A major, brisk.</summary>
    public static readonly Song World3 = new("music-world-3", 126, new Scale(57, Mode.Major),
        [0, 5, 1, 4], [3, 4, 2, 5], "AaBaCCAa", Waves.Square, Drums: true, Seed: 4);

    /// <summary>Night castle: E minor, steady and a little spooky.</summary>
    public static readonly Song World4 = new("music-world-4", 98, new Scale(52, Mode.Minor),
        [0, 5, 3, 4], [5, 2, 3, 4], "AaBaCCAa", Waves.Square, Drums: true, Seed: 5);

    public static IReadOnlyList<Song> All { get; } = [Menu, World1, World2, World3, World4];
}
