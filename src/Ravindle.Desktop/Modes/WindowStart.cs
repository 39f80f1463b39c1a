using Ravindle.Assets.Art;
using Ravindle.Assets.Art.Sprites;
using Ravindle.Assets.Audio;
using Ravindle.Assets.Caching;
using Ravindle.Desktop.Drawing;
using Ravindle.Desktop.Hosting;
using Ravindle.Desktop.Window;
using Ravindle.Engine.Core;
using Ravindle.Engine.Headless;
using Ravindle.Engine.Timing;
using Ravindle.Game.Options;

namespace Ravindle.Desktop.Modes;

/// <summary>
/// Everything before the first picture that needs no window, begun on a worker while the window opens: the data
/// folder and the content, the sound device, the world with its start scene and first frame, the art, the sound,
/// the icon and the glyphs. The main thread collects each piece when it needs it.
/// </summary>
internal sealed class WindowStart
{
    private WindowStart(GameHost host, RaylibAudio audio, GameWorld world)
    {
        Host = host;
        Audio = audio;
        World = world;
        var cache = CacheFolder.Resolve(Environment.GetEnvironmentVariable);
        var art = Cache(cache, "art", host);
        var shipped = ShippedArt.Beside(AppContext.BaseDirectory, host.Log);
        Clips = audio.IsAudible ? Task.Run(() => SoundMaking.MakeAll(Cache(cache, "sound", host))) : null;
        Icon = Task.Run(() => GameIcon.PaintOrRead(art));
        // The scene and its first frame first: the sprites and the text sizes they ask for are made while the
        // window opens, the other sprites once the first picture is up.
        Scene = StartScene(host, world);
        var text = TextRenderer.TextsShown(world).ToList();
        Glyphs = Task.Run(() =>
        {
            var glyphs = FontSet.Read(host.Log);
            FontSet.Prepare(glyphs, text, KeptPictureScale(world));
            return glyphs;
        });
        var first = world.Resources.SpritesAskedFor();
        host.Log.Line($"art: {first.Count} sprites painted first, for the first picture: {string.Join(", ", first.Order(StringComparer.Ordinal))}");
        Sprites = PaintingSprites.Start(SpriteCatalog.For(PlayerSettings.ColourVision.Read(world.Settings)), host.Log, art, first, shipped);
        Later = new DeferredSprites([.. StageCards.From(host.FindPicture), .. StageCards.Made], cards => SpritePainting.PaintAll(cards, host.Log, art, shipped));
        Again = (definition, first) => shipped?.Read(definition, first) ?? SpritePainting.PaintAll([definition], host.Log, art).SingleOrDefault();
        Repaint = definitions => PaintingSprites.Start(definitions, host.Log, art, shipped: shipped);
    }

    public GameHost Host { get; }
    public RaylibAudio Audio { get; }
    public GameWorld World { get; }
    public PaintingSprites Sprites { get; }
    /// <summary>The stage cards, painted and uploaded when the stage select first shows them.</summary>
    public DeferredSprites Later { get; }
    /// <summary>A sprite read or painted once more, holding the levels from the one given on, for a picture grown past
    /// what was uploaded of it or shipped.</summary>
    public Func<SpriteDefinition, int, PaintedSprite?> Again { get; }
    /// <summary>Sprites painted anew in another colour set, or read from the shipped art or the cache, on all cores.</summary>
    public Func<IReadOnlyList<SpriteDefinition>, PaintingSprites> Repaint { get; }
    /// <summary>Null when nothing will be heard.</summary>
    public Task<IReadOnlyList<PcmClip>>? Clips { get; }
    public Task<RgbaImage> Icon { get; }
    public Task<(FontRaster Regular, FontRaster Bold)> Glyphs { get; }
    /// <summary>The start scene loaded and its first frame run, with the replay's track and its playback if there is
    /// one; fails with a start error (<see cref="GameHost.IsStartError"/>), reported once the window is there to close.</summary>
    public Task<(InputTrack? Track, TrackPlayback? Replay)> Scene { get; }

    /// <param name="openHost">The host, else why not, the terminal told.</param>
    /// <returns>The start, else the host's refusal.</returns>
    public static (WindowStart? Start, HostOpening Opening) Begin(Func<HostOpening> openHost)
    {
        var opening = openHost();
        if (opening.Host is not { } host) return (null, opening);
        var audio = RaylibAudio.Open(host.Options.Mute, host.Volume, host.Log);
        return (new WindowStart(host, audio, host.CreateWorld(audio, new SleepingClock())), opening);
    }

    /// <summary>Loads the start scene, or the replay's, and runs its first engine frame, which the first picture
    /// shows (the launch scene hands over to the menu in it). A scene that cannot be loaded is reported once the
    /// window is there to close.</summary>
    private static Task<(InputTrack?, TrackPlayback?)> StartScene(GameHost host, GameWorld world)
    {
        try
        {
            var track = host.LoadTrack();
            TrackPlayback? replay = null;
            if (track == null) world.LoadSceneNow(host.StartScene);
            else
            {
                replay = new TrackPlayback(world, track);
                replay.Start();
            }
            // The replay gives the first frame its input, as the window's loop does for every later one.
            if (replay != null && !replay.Feed()) replay = null;
            world.RunFrame();
            return Task.FromResult((track, replay));
        }
        catch (Exception error)
        {
            return Task.FromException<(InputTrack?, TrackPlayback?)>(error);
        }
    }

    /// <summary>The picture's pixels per layout unit in a window at the size kept from the last run; a first
    /// window's size is only known once it is open, and its text sizes are made then.</summary>
    private static float KeptPictureScale(GameWorld world)
    {
        if (!WindowSize.IsSet(world.Settings)) return 1f;
        var (width, height) = WindowSize.Read(world.Settings, _ => { });
        return Letterbox.Fit(width, height).Width / Letterbox.ContentWidth;
    }

    private static DiskCache? Cache(string? folder, string part, GameHost host)
    {
        if (folder == null) return null;
        var cache = new DiskCache(Path.Combine(folder, part), host.Log);
        cache.RemoveLeftovers(TimeSpan.FromMinutes(10));
        return cache;
    }
}
