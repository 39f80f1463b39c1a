using Ravindle.Engine.Audio;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;

namespace Ravindle.Game.Catalogue;

/// <summary>Clips that follow the player's sound setting: with the sound off they stay quiet.</summary>
public static class GameSound
{
    public static void Play(GameWorld world, SoundSource? source, SoundClip? clip)
    {
        if (world.Game().Records.SoundOn) source?.PlayOneShot(clip);
    }
}
