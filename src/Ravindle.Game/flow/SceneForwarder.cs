using Ravindle.Engine.Content;
using Ravindle.Engine.Core;

namespace Ravindle.Game.Flow;

/// <summary>
/// Sits alone in the scenes that some buttons and keys name but that hold nothing of their own ("menu1",
/// "HomeSene", "MainScene"): it opens the real scene straight away, so nothing leads nowhere.
/// </summary>
[SceneName("forwardScene")]
public sealed class SceneForwarder : Component
{
    [SceneName("sceneName")]
    public string Scene = Launch.MainMenu;

    protected override void OnStart() => World.LoadScene(Scene);
}
