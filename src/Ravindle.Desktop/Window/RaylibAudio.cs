using System.Runtime.InteropServices;
using Ravindle.Assets.Audio;
using Ravindle.Engine.Audio;
using Ravindle.Engine.Content;
using Ravindle.Engine.Diagnostics;
using Raylib_cs;

namespace Ravindle.Desktop.Window;

/// <summary>
/// Sound through raylib: effects as sounds with a few voices each so that repeats overlap, loops as music streams,
/// each at its source's volume under the master volume. It needs no window. With --mute or without a working audio
/// device it stays silent but still knows what is meant to be playing.
/// </summary>
internal sealed class RaylibAudio : IAudioOutput, IDisposable
{
    private const int VoicesPerEffect = 4;

    private readonly Dictionary<string, Effect> effects = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Loop> loops = new(StringComparer.Ordinal);
    private readonly Dictionary<SoundSource, string> playing = new();
    private readonly bool audible;
    private Task<IReadOnlyList<PcmClip>>? making;
    private float musicLevel = 1f;
    private float effectsLevel = 1f;

    /// <summary>Use <see cref="Open"/>; tests make one here to reach it without a device.</summary>
    internal RaylibAudio(bool audible) => this.audible = audible;

    /// <summary>Opens the device; any failure leaves a silent output and one log line. The clips come with <see cref="Load"/>.</summary>
    /// <param name="volume">Master volume, 0 to 1.</param>
    public static RaylibAudio Open(bool mute, float volume, DebugLog log)
    {
        if (mute) return new RaylibAudio(false);
        AlsaMessages.Silence();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Warning("audio: no audio device is ready; the game runs silent");
            return new RaylibAudio(false);
        }
        Raylib.SetMasterVolume(volume);
        return new RaylibAudio(true);
    }

    /// <summary>Whether anything will be heard: worth making the clips for.</summary>
    public bool IsAudible => audible;

    /// <summary>Loads the clips once they are made (<see cref="Update"/> looks each frame), so that no picture waits
    /// for the sound: what is asked to play meanwhile is not heard, but a loop that was started then starts when its
    /// clip comes.</summary>
    public void LoadWhenMade(Task<IReadOnlyList<PcmClip>> clips) => making = clips;

    public void Load(IEnumerable<PcmClip> clips)
    {
        foreach (var clip in clips)
        {
            if (clip.Loops) loops.Add(clip.Name, Loop.Load(clip));
            else effects.Add(clip.Name, Effect.Load(clip));
        }
        // A loop the world started before its clip was here (the first frame runs while the sound is made) starts now.
        foreach (var (source, name) in playing)
            if (source.Loop && loops.TryGetValue(name, out var loop)) loop.Play(source.Volume, musicLevel, looping: true);
    }

    public void PlayOnce(SoundSource source, SoundClip clip)
    {
        if (effects.TryGetValue(clip.Name, out var effect)) effect.Play(source.Volume * effectsLevel);
        else if (loops.TryGetValue(clip.Name, out var loop)) loop.Play(source.Volume, musicLevel, looping: false);
    }

    public void Play(SoundSource source)
    {
        Stop(source);
        var name = source.Clip!.Name;
        playing[source] = name;
        if (effects.TryGetValue(name, out var effect)) effect.Play(source.Volume * effectsLevel);
        else if (loops.TryGetValue(name, out var loop)) loop.Play(source.Volume, musicLevel, source.Loop);
    }

    public void Stop(SoundSource source)
    {
        if (!playing.Remove(source, out var name)) return;
        if (loops.TryGetValue(name, out var loop)) loop.Stop();
        else if (effects.TryGetValue(name, out var effect)) effect.Stop();
    }

    public bool IsPlaying(SoundSource source)
    {
        if (!playing.TryGetValue(source, out var name)) return false;
        // Silent, a loop counts as playing until it is stopped and a one-off as over at once.
        if (!audible) return source.Loop;
        // A clip asked for but never loaded plays nothing, so nothing is playing.
        if (loops.TryGetValue(name, out var loop)) return loop.IsPlaying;
        return effects.TryGetValue(name, out var effect) && effect.IsPlaying;
    }

    /// <summary>While the game stands still (paused, or under a video) the music holds its place, and goes on from there.</summary>
    public void HoldMusic(bool hold)
    {
        // Every frame: a loop started while the game stands still holds at once too.
        foreach (var loop in loops.Values) loop.Hold(hold);
    }

    /// <summary>The player's music and effects volumes, 0 to 1 each, under the master volume; heard at once.</summary>
    public void SetLevels(float music, float effects)
    {
        musicLevel = music;
        effectsLevel = effects;
        foreach (var loop in loops.Values) loop.Level(music);
    }

    /// <summary>Feeds the music streams; once a frame.</summary>
    public void Update()
    {
        if (making is { IsCompleted: true } made)
        {
            making = null;
            // A clip that could not be made is a fault of the code: it stops the game here as it would have at start.
            Load(made.GetAwaiter().GetResult());
        }
        foreach (var loop in loops.Values) loop.Update();
    }

    public void Dispose()
    {
        foreach (var effect in effects.Values) effect.Unload();
        foreach (var loop in loops.Values) loop.Unload();
        effects.Clear();
        loops.Clear();
        if (audible) Raylib.CloseAudioDevice();
    }

    private sealed class Effect(Sound sound, Sound[] voices)
    {
        private int next;

        public static unsafe Effect Load(PcmClip clip)
        {
            Sound sound;
            fixed (float* samples = clip.Samples)
            {
                var wave = new Raylib_cs.Wave { SampleCount = (uint)clip.Samples.Length, SampleRate = PcmClip.SampleRate, SampleSize = 32, Channels = 1, Data = samples };
                sound = Raylib.LoadSoundFromWave(wave);
            }
            return new Effect(sound, Enumerable.Range(0, VoicesPerEffect).Select(_ => Raylib.LoadSoundAlias(sound)).ToArray());
        }

        public bool IsPlaying => voices.Any(voice => Raylib.IsSoundPlaying(voice));

        public void Play(float volume)
        {
            var voice = voices[next];
            next = (next + 1) % voices.Length;
            Raylib.SetSoundVolume(voice, volume);
            Raylib.PlaySound(voice);
        }

        public void Stop()
        {
            foreach (var voice in voices) Raylib.StopSound(voice);
        }

        public void Unload()
        {
            foreach (var voice in voices) Raylib.UnloadSoundAlias(voice);
            Raylib.UnloadSound(sound);
        }
    }

    /// <summary>A music stream read from WAV bytes kept in native memory: raylib streams from them while it plays.</summary>
    private sealed unsafe class Loop
    {
        private readonly nint bytes;
        private Music music;
        private bool held;
        private float sourceVolume = 1f;

        private Loop(Music music, nint bytes)
        {
            this.music = music;
            this.bytes = bytes;
        }

        public static Loop Load(PcmClip clip)
        {
            var wav = WavWriter.Encode(clip);
            var bytes = (nint)NativeMemory.Alloc((nuint)wav.Length);
            wav.CopyTo(new Span<byte>((void*)bytes, wav.Length));
            fixed (byte* type = ".wav\0"u8)
                return new Loop(Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)bytes, wav.Length), bytes);
        }

        public bool IsPlaying => Raylib.IsMusicStreamPlaying(music);

        public void Play(float volume, float level, bool looping)
        {
            sourceVolume = volume;
            music.Looping = looping;
            Raylib.SetMusicVolume(music, volume * level);
            Raylib.StopMusicStream(music);
            Raylib.PlayMusicStream(music);
            held = false;
        }

        public void Stop()
        {
            Raylib.StopMusicStream(music);
            held = false;
        }

        public void Level(float level) => Raylib.SetMusicVolume(music, sourceVolume * level);

        public void Hold(bool hold)
        {
            if (hold && IsPlaying)
            {
                Raylib.PauseMusicStream(music);
                held = true;
            }
            else if (!hold && held)
            {
                Raylib.ResumeMusicStream(music);
                held = false;
            }
        }

        public void Update()
        {
            if (Raylib.IsMusicStreamPlaying(music)) Raylib.UpdateMusicStream(music);
        }

        public void Unload()
        {
            Raylib.UnloadMusicStream(music);
            NativeMemory.Free((void*)bytes);
        }
    }
}
