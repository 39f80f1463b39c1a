/*
 * Reacts to a player-tagged collider entering the trigger: the switch latches, plays its sound,
 * swaps its picture, then works through the listed obstacles.
 */
using Ravindle.Engine.Animation;
using Ravindle.Engine.Audio;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.Physics;
using Ravindle.Engine.Rendering;
using Ravindle.Game.Catalogue;

namespace Ravindle.Game.Hazards;

/// <summary>A barrier switch: one press lifts the first obstacle's blocking line and sets every obstacle's animation going.</summary>
[SceneName("Button2Script")]
public sealed class BarrierSwitch : Component
{
    [SceneName("obstacles")]
    public List<SceneObject> Obstacles = new();
    [SceneName("breakedButton")]
    public SpriteAsset? PressedPicture;
    public bool Pressed;
    [SceneName("push")]
    public SoundClip? PressSound;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != ObjectTags.Player || Pressed) return;
        // Latched first and not cleared in this class, so a later entry returns above without
        // replaying the sound.
        Pressed = true;
        GameSound.Play(World, Get<SoundSource>(), PressSound);
        if (Get<Sprite>() is { } sprite) sprite.Picture = PressedPicture;
        if (Obstacles.Count == 0) return;
        // List order matters: entry 0 alone loses its edge collider, while later entries are only
        // animated.
        if (Obstacles[0].Get<EdgeCollider>() is { } line) line.Enabled = false;
        foreach (var obstacle in Obstacles)
            if (obstacle.Get<Animator>() is { } animation) animation.Enabled = true;
    }
}
