using Ravindle.Engine.Audio;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.Physics;
using Ravindle.Engine.Rendering;
using Ravindle.Game.Catalogue;

namespace Ravindle.Game.Hazards;

/// <summary>
/// A door switch the ball rolls over. Its group check reads only its own list: the door opens at the press of a
/// switch whose listed switches are all pressed by then (itself included when listed; an empty list opens at once).
/// </summary>
public sealed class button : Component
{
    /// <summary>The switches of the group (not doors, whatever the name says).</summary>
    public List<SceneObject> doors = new();
    public SpriteAsset? openedDoor;
    public SpriteAsset? breakedButton;
    public bool breaked;
    public bool allBreaked;
    public SceneObject? door;
    public SoundClip? push;

    protected override void OnStart()
    {
        breaked = false;
        allBreaked = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != "Player" || breaked) return;
        breaked = true;
        GameSound.Play(World, door?.Get<SoundSource>(), push);
        if (Get<Sprite>() is { } sprite) sprite.Picture = breakedButton;

        allBreaked = true;
        foreach (var entry in doors)
        {
            if (entry.Get<button>() is { breaked: false })
            {
                allBreaked = false;
                break;
            }
        }
        if (allBreaked && door != null) Door.Open(door, openedDoor);
    }
}
