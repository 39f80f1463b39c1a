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
[SceneName("moveBall")]
public sealed class TapBoardBall : Component
{
    private const double PickupLinger = 1;

    public Vector3 TargetPosition;
    [SceneName("speed")]
    public float Speed;
    public float Progress;
    private bool moving;
    [SceneName("happyBall")]
    public SpriteAsset? HappyBall;
    [SceneName("sadBall")]
    public SpriteAsset? SadBall;
    [SceneName("laugh")]
    public SoundClip? LaughSound;
    [SceneName("winPoint")]
    public SoundClip? RescueSound;
    [SceneName("falling")]
    public SoundClip? FallSound;
    [SceneName("coin")]
    public SoundClip? CoinSound;

    /// <summary>Caught by a creature: the ball has stopped for good.</summary>
    internal bool Caught { get; private set; }

    protected override void OnStart()
    {
        TargetPosition = Owner.Position;
        moving = true;
    }

    protected override void OnFrame()
    {
        if (moving) Easing.Approach(Owner, TargetPosition, ref Progress, Speed);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var thing = other.Owner;
        var voice = Get<SoundSource>();
        switch (thing.Tag)
        {
            case ObjectTags.Creature:
                foreach (var spot in World.FindAllWithTag(ObjectTags.Target)) spot.SetActive(false);
                if (Get<Sprite>() is { } face) face.Picture = SadBall;
                moving = false;
                Caught = true;
                if (Get<Rigidbody>() is { } body) body.GravityScale = 1f;
                if (thing.Get<Animator>() is { } gloat) gloat.Enabled = true;
                GameSound.Play(World, voice, LaughSound);
                GameSound.Play(World, voice, FallSound);
                break;
            case "blue":
                GameSound.Play(World, voice, RescueSound);
                if (thing.Get<Sprite>() is { } rescued) rescued.Picture = HappyBall;
                World.Destroy(thing, PickupLinger);
                break;
            case "coin":
                voice?.PlayOneShot(CoinSound);
                if (thing.Get<Animator>() is { } spin) spin.Enabled = true;
                World.Destroy(thing, PickupLinger);
                break;
        }
    }
}
