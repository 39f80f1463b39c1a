using Ravindle.Engine.Audio;
using Ravindle.Engine.Content;

namespace Ravindle.Game.Catalogue;

/// <summary>Clips that follow the player's sound setting: with the sound off they stay quiet.</summary>
public static class GameSound
{
    public static void Play(SoundSource? source, SoundClip? clip)
    {
        if (Constantes.getSoundOn()) source?.PlayOneShot(clip);
    }
}
