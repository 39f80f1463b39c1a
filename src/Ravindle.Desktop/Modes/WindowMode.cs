using Ravindle.Desktop.Art;
using Ravindle.Desktop.Art.Sprites;
using Ravindle.Desktop.Audio;
using Ravindle.Desktop.Caching;
using Ravindle.Desktop.Drawing;
using Ravindle.Desktop.Hosting;
using Ravindle.Desktop.Window;
using Ravindle.Engine.Core;
using Ravindle.Engine.Headless;
using Ravindle.Engine.Timing;
using Raylib_cs;

namespace Ravindle.Desktop.Modes;

/// <summary>
/// The game in a window. The start scene is loaded while the window opens; content that cannot be read closes the
/// window again and is reported, with no window left behind.
/// </summary>
public static class WindowMode
{
    public static int Run(GameHost host)
    {
        var options = host.Options;
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        using var audio = RaylibAudio.Open(options.Mute, host.Volume, host.Log);
        var world = host.CreateWorld(audio, new SleepingClock());
        var scene = Task.Run(() => StartScene(host, world));
        var (window, renderer, clips) = Open(host, audio);
        using (window)
        using (renderer)
        {
            InputTrack? track;
            TrackPlayback? replay;
            try
            {
                (track, replay) = scene.GetAwaiter().GetResult();
            }
            catch (Exception error) when (GameHost.IsStartError(error))
            {
                return host.Fail(error);
            }
            // The scene is in: from here on the world may play sounds.
            if (clips != null) audio.Load(clips.Result);
            // A screenshot without a frame count is taken after the replay, or after the first frame.
            var frames = options.Frames ?? (options.Screenshot != null ? Math.Max(1, track?.FrameCount ?? 1) : null);
            using var applied = new DesktopSettings(world.Settings, audio, host.Log, host.Fullscreen);
            world.Ui.ScreenSize = DesktopSettings.ScreenSize;
            return new WindowLoop(host, world, window, renderer, audio, applied, replay).Run(frames);
        }
    }

    /// <summary>The replay's first scene, else the start scene, loaded; any thread, so it runs while the window opens.</summary>
    private static (InputTrack? Track, TrackPlayback? Replay) StartScene(GameHost host, GameWorld world)
    {
        if (host.LoadTrack() is not { } track)
        {
            world.LoadSceneNow(host.StartScene);
            return (null, null);
        }
        var replay = new TrackPlayback(world, track);
        replay.Start();
        return (track, replay);
    }

    /// <summary>
    /// The art and the sound are painted, made or read from the cache while the window opens; the sprites are
    /// uploaded before the first frame, all but the stage cards, which wait until the stage select first shows them.
    /// Pixels go once uploaded; the clips are left for the caller to load.
    /// </summary>
    private static (RaylibWindow, SceneRenderer, Task<IReadOnlyList<PcmClip>>? Clips) Open(GameHost host, RaylibAudio audio)
    {
        var cache = CacheFolder.Resolve(Environment.GetEnvironmentVariable);
        var art = Cache(cache, "art", host);
        var sprites = Task.Run(() => SpritePainting.PaintAll(SpriteCatalog.All, host.Log, art));
        var later = new DeferredSprites(StageCards.From(host.FindPicture), cards => SpritePainting.PaintAll(cards, host.Log, art));
        var clips = audio.IsAudible ? Task.Run(() => SoundMaking.MakeAll(Cache(cache, "sound", host))) : null;
        var icon = Task.Run(GameIcon.Paint);
        var fonts = Task.Run(() => FontSet.Rasterize(host.Log));
        var window = RaylibWindow.Open(host.Options.Uncapped);
        RaylibWindow.SetIcon(icon.Result);
        var renderer = new SceneRenderer(host.Log, host.Options.Overview, sprites.Result, later, fonts.Result);
        return (window, renderer, clips);
    }

    private static DiskCache? Cache(string? folder, string part, GameHost host) =>
        folder == null ? null : new DiskCache(Path.Combine(folder, part), host.Log);
}
