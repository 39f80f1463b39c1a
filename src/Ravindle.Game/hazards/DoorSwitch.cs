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
[SceneName("button")]
public sealed class DoorSwitch : Component
{
    /// <summary>The switches of the group (not doors, whatever the name says).</summary>
    [SceneName("doors")]
    public List<SceneObject> Group = new();
    [SceneName("openedDoor")]
    public SpriteAsset? OpenedDoor;
    [SceneName("breakedButton")]
    public SpriteAsset? PressedPicture;
    public bool Pressed;
    [SceneName("door")]
    public SceneObject? ExitDoor;
    [SceneName("push")]
    public SoundClip? PressSound;

    protected override void OnStart()
    {
        Pressed = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != ObjectTags.Player || Pressed) return;
        Pressed = true;
        GameSound.Play(World, ExitDoor?.Get<SoundSource>(), PressSound);
        if (Get<Sprite>() is { } sprite) sprite.Picture = PressedPicture;

        var groupPressed = Group.All(entry => entry.Get<DoorSwitch>() is not { Pressed: false });
        if (groupPressed && ExitDoor != null) Door.Open(ExitDoor, OpenedDoor);
    }
}
