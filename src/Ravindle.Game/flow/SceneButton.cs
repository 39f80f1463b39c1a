using Ravindle.Engine.Audio;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;

namespace Ravindle.Game.Flow;

/// <summary>A button's way into another scene, clicking on its own object's sound source.</summary>
[SceneName("openScene")]
public sealed class SceneButton : Component
{
    [SceneName("sceneName")]
    public string Scene = "";
    [SceneName("click")]
    public SoundClip? ClickSound;

    [SceneName("open")]
    public void Open() => ButtonStep.Go(World, Get<SoundSource>(), ClickSound, Scene);
}
