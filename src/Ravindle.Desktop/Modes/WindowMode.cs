using Ravindle.Desktop.Audio;
using Ravindle.Desktop.Caching;
using Ravindle.Desktop.Drawing;
using Ravindle.Desktop.Hosting;
using Ravindle.Desktop.Window;
using Ravindle.Engine.Headless;
using Ravindle.Engine.Timing;
using Raylib_cs;

namespace Ravindle.Desktop.Modes;

/// <summary>
/// The game in a window. The start scene is loaded before the window opens and before the sounds are made, so
/// content that cannot be read is reported at once, with no window left behind.
/// </summary>
public static class WindowMode
{
    public static int Run(GameHost host)
    {
        var options = host.Options;
        InputTrack? track;
        try
        {
            track = host.LoadTrack();
        }
        catch (TrackException error)
        {
            return host.Fail(error);
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        using var audio = RaylibAudio.Open(options.Mute, host.Volume, host.Log);
        var world = host.CreateWorld(audio, new SleepingClock());
        var replay = track == null ? null : new TrackPlayback(world, track);
        try
        {
            if (replay != null) replay.Start();
            else world.LoadSceneNow(host.StartScene);
        }
        catch (Exception error) when (GameHost.IsStartError(error))
        {
            return host.Fail(error);
        }

        var cache = CacheFolder.Resolve(Environment.GetEnvironmentVariable);
        // The sound is made while the window opens and the art is painted; it is loaded before the first frame.
        var clips = audio.IsAudible ? Task.Run(() => SoundMaking.MakeAll(Cache(cache, "sound", host))) : null;
        // A screenshot without a frame count is taken after the replay, or after the first frame.
        var frames = options.Frames ?? (options.Screenshot != null ? Math.Max(1, track?.FrameCount ?? 1) : null);
        using var window = RaylibWindow.Open(host.Fullscreen);
        using var renderer = new SceneRenderer(host.Log, host.Options.Overview, host.FindPicture, Cache(cache, "art", host));
        if (clips != null) audio.Load(clips.Result);
        return new WindowLoop(host, world, window, renderer, audio, replay).Run(frames);
    }

    private static DiskCache? Cache(string? folder, string part, GameHost host) =>
        folder == null ? null : new DiskCache(Path.Combine(folder, part), host.Log);
}
