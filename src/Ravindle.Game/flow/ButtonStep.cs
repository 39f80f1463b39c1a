using Ravindle.Engine.Audio;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Game.Catalogue;

namespace Ravindle.Game.Flow;

/// <summary>What every scene-changing button does: a click when the sound is on, a short pause, then the scene.</summary>
public static class ButtonStep
{
    /// <summary>How long the main thread holds still before the scene loads.</summary>
    public const double Pause = 0.2;

    public static void Go(GameWorld world, SoundSource? source, SoundClip? click, string sceneName)
    {
        Press(world, source, click);
        world.LoadScene(sceneName);
    }

    /// <summary>The click and the pause alone, for a button that does something else than load a scene.</summary>
    public static void Press(GameWorld world, SoundSource? source, SoundClip? click)
    {
        GameSound.Play(world, source, click);
        world.Blocking.Block(Pause);
    }
}
