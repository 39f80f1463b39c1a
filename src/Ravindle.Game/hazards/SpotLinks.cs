using Ravindle.Engine.Content;
using Ravindle.Engine.Core;

namespace Ravindle.Game.Hazards;

/// <summary>A target spot's links: its visit mark first, then the spots reachable from it.</summary>
[SceneName("lists")]
public sealed class SpotLinks : Component
{
    [SceneName("list")]
    public List<SceneObject> Links = new();
}
