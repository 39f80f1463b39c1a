using Ravindle.Engine.Content;

namespace Ravindle.Engine.Audio;

/// <summary>Headless audio: plays nothing and remembers what was played, for tests and summaries.</summary>
public sealed class RecordingAudio : IAudioOutput
{
    private readonly List<PlayedSound> played = new();
    private readonly HashSet<SoundSource> playing = new();

    public IReadOnlyList<PlayedSound> Played => played;

    public void PlayOnce(SoundSource source, SoundClip clip) => played.Add(new PlayedSound(source.Owner.Name, clip.Name, false));

    public void Play(SoundSource source)
    {
        playing.Add(source);
        played.Add(new PlayedSound(source.Owner.Name, source.Clip!.Name, true));
    }

    public void Stop(SoundSource source) => playing.Remove(source);

    public bool IsPlaying(SoundSource source) => playing.Contains(source);
}

/// <param name="Source">Name of the object whose source played it.</param>
/// <param name="OwnClip">True when the source played its own clip rather than a one-off.</param>
public sealed record PlayedSound(string Source, string Clip, bool OwnClip);
