namespace Ravindle.Engine.Audio;

/// <summary>
/// Where sound sources send their sound: the desktop mixes it, headless runs record it.
/// Calls arrive on the main thread.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Plays a clip once on a source; overlapping plays mix.</summary>
    void PlayOnce(SoundSource source, Content.SoundClip clip);

    /// <summary>Starts a source's own clip (looping if the source loops), replacing what it played before.</summary>
    void Play(SoundSource source);

    void Stop(SoundSource source);

    bool IsPlaying(SoundSource source);
}
