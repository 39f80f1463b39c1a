using Ravindle.Desktop.Audio;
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

        // The sound is made while the window opens and the art is painted; it is loaded before the first frame.
        var clips = audio.IsAudible ? Task.Run(RenderClips) : null;
        // A screenshot without a frame count is taken after the replay, or after the first frame.
        var frames = options.Frames ?? (options.Screenshot != null ? Math.Max(1, track?.FrameCount ?? 1) : null);
        using var window = RaylibWindow.Open();
        using var applied = new DesktopSettings(world.Settings, audio, host.Log, host.Fullscreen);
        world.Ui.ScreenSize = DesktopSettings.ScreenSize;
        using var renderer = new SceneRenderer(host.Log, host.Options.Overview, host.FindPicture);
        if (clips != null) audio.Load(clips.Result);
        return new WindowLoop(host, world, window, renderer, audio, applied, replay).Run(frames);
    }

    /// <summary>Synthesis runs on all cores.</summary>
    private static IReadOnlyList<PcmClip> RenderClips()
    {
        var names = SoundBank.Names.ToArray();
        var clips = new PcmClip[names.Length];
        Parallel.For(0, names.Length, i => clips[i] = SoundBank.Render(names[i]));
        return clips;
    }
}
