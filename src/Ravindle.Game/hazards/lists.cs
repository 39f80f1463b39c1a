using Ravindle.Engine.Core;

namespace Ravindle.Game.Hazards;

/// <summary>A target spot's links: its visit mark first, then the spots reachable from it.</summary>
public sealed class lists : Component
{
    public List<SceneObject> list = new();
}
