/*
 * Does all its work in the one trigger callback, when a collider tagged "Player" enters: sound,
 * picture, then obstacles. Nothing here clears the pressed flag, so later entries return at once.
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
public sealed class Button2Script : Component
{
    public List<SceneObject> obstacles = new();
    public SpriteAsset? breakedButton;
    public bool pressed;
    public SoundClip? push;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != "Player" || pressed) return;
        pressed = true;
        GameSound.Play(World, Get<SoundSource>(), push);
        if (Get<Sprite>() is { } sprite) sprite.Picture = breakedButton;
        // With no obstacles the index below would throw; the switch still counts as pressed, its
        // sound and picture already handled.
        if (obstacles.Count == 0) return;
        if (obstacles[0].Get<EdgeCollider>() is { } line) line.Enabled = false;
        foreach (var obstacle in obstacles)
            if (obstacle.Get<Animator>() is { } animation) animation.Enabled = true;
    }
}
