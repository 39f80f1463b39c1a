using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.Rendering;

namespace Ravindle.Game.Hazards;

/// <summary>How a door opens, whoever opens it (its switches, or the ball once every ball is rescued).</summary>
public static class Door
{
    /// <summary>Shows the open picture and clears the blocking first child.</summary>
    public static void Open(SceneObject door, SpriteAsset? openedDoor)
    {
        if (door.Get<Sprite>() is { } sprite) sprite.Picture = openedDoor;
        door.Child(0)?.SetActive(false);
    }
}
