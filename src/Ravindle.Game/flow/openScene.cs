using Ravindle.Engine.Audio;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;

namespace Ravindle.Game.Flow;

/// <summary>A button's way into another scene, clicking on its own object's sound source.</summary>
public sealed class openScene : Component
{
    public string sceneName = "";
    public SoundClip? click;

    public void open() => ButtonStep.Go(World, Get<SoundSource>(), click, sceneName);
}
