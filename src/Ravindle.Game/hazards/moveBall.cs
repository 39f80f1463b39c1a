using System.Numerics;
using Ravindle.Engine.Animation;
using Ravindle.Engine.Audio;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.Physics;
using Ravindle.Engine.Rendering;
using Ravindle.Game.Catalogue;

namespace Ravindle.Game.Hazards;

/// <summary>
/// The ball of the tap-to-move board: glides toward the spot last tapped, covering a growing share of what is left
/// each frame. A creature stops it for good and drops it; rescued balls cheer; coins chime even with the sound off.
/// </summary>
public sealed class moveBall : Component
{
    private const double PickupLinger = 1;

    public Vector3 targetPosition;
    public float speed;
    public float t;
    private bool moving;
    public SpriteAsset? happyBall;
    public SpriteAsset? sadBall;
    public SoundClip? laugh;
    public SoundClip? winPoint;
    public SoundClip? falling;
    public SoundClip? coin;

    /// <summary>Caught by a creature: the ball has stopped for good.</summary>
    internal bool Caught { get; private set; }

    protected override void OnStart()
    {
        targetPosition = Owner.Position;
        moving = true;
    }

    protected override void OnFrame()
    {
        if (moving) Easing.Approach(Owner, targetPosition, ref t, speed);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var thing = other.Owner;
        var voice = Get<SoundSource>();
        switch (thing.Tag)
        {
            case ObjectTags.Creature:
                foreach (var spot in World.FindAllWithTag(ObjectTags.Target)) spot.SetActive(false);
                if (Get<Sprite>() is { } face) face.Picture = sadBall;
                moving = false;
                Caught = true;
                if (Get<Rigidbody>() is { } body) body.GravityScale = 1f;
                if (thing.Get<Animator>() is { } gloat) gloat.Enabled = true;
                GameSound.Play(World, voice, laugh);
                GameSound.Play(World, voice, falling);
                break;
            case "blue":
                GameSound.Play(World, voice, winPoint);
                if (thing.Get<Sprite>() is { } rescued) rescued.Picture = happyBall;
                World.Destroy(thing, PickupLinger);
                break;
            case "coin":
                voice?.PlayOneShot(coin);
                if (thing.Get<Animator>() is { } spin) spin.Enabled = true;
                World.Destroy(thing, PickupLinger);
                break;
        }
    }
}
