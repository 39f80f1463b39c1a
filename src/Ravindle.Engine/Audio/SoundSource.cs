using Ravindle.Engine.Content;
using Ravindle.Engine.Core;

namespace Ravindle.Engine.Audio;

/// <summary>
/// A sound source on an object: plays clips once, or its own clip (music loops). A disabled source or an inactive
/// object plays nothing, and switching either off, or destroying the object, stops the own clip.
/// </summary>
public sealed class SoundSource : Component
{
    public SoundClip? Clip { get; set; }
    public bool Loop { get; set; }

    /// <summary>Plays the own clip when the source starts and every time it is switched back on (music that follows a sound setting).</summary>
    public bool PlayOnEnable { get; set; }

    public float Volume { get; set; } = 1f;

    public void PlayOneShot(SoundClip? clip)
    {
        if (clip == null || !IsActiveAndEnabled) return;
        World.Audio.PlayOnce(this, clip);
    }

    /// <summary>Starts the own clip from its beginning.</summary>
    public void Play()
    {
        if (Clip == null || !IsActiveAndEnabled) return;
        World.Audio.Play(this);
    }

    public void Stop()
    {
        if (Owner?.World != null) World.Audio.Stop(this);
    }

    public bool IsPlaying => Owner?.World != null && World.Audio.IsPlaying(this);

    protected override void OnStart()
    {
        if (PlayOnEnable) Play();
    }

    internal override void OnActivityChanged()
    {
        if (!IsActiveAndEnabled) Stop();
        // Before its start the start itself plays it.
        else if (PlayOnEnable && Lifecycle == LifecycleState.Started) Play();
    }
}
