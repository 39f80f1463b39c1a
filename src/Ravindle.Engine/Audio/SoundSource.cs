using Ravindle.Engine.Content;
using Ravindle.Engine.Core;

namespace Ravindle.Engine.Audio;

/// <summary>A sound source on an object: plays clips once, or its own clip (music loops).</summary>
public sealed class SoundSource : Component
{
    public SoundClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnStart { get; set; }
    public float Volume { get; set; } = 1f;

    /// <summary>Plays a clip once; a disabled source or inactive object plays nothing.</summary>
    public void PlayOneShot(SoundClip? clip)
    {
        if (clip == null || !IsActiveAndEnabled) return;
        World.Audio.PlayOnce(this, clip);
    }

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
        if (PlayOnStart) Play();
    }

    internal override void OnActivityChanged()
    {
        if (!IsActiveAndEnabled) Stop();
    }

    protected override void OnDestroyed() => Stop();
}
