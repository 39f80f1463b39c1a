using Ravindle.Engine.Audio;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Game.Catalogue;

namespace Ravindle.Game.Hazards;

/// <summary>
/// Fires a cannon ball from its muzzle (first child) while the player's ball is in range, at most once per
/// <see cref="FireInterval"/> seconds of the game clock. Out of range it keeps its readiness, so it fires on arrival.
/// </summary>
[SceneName("cannon")]
public sealed class Cannon : Component
{
    [SceneName("cannonBall")]
    public Template? BallTemplate;
    public float FireInterval = 2f;
    public float NextShot = 2f;
    [SceneName("shoot")]
    public SoundClip? ShotSound;
    private SceneObject? redBall;
    [SceneName("rotationEnnemi")]
    public int ShotAngle;
    [SceneName("distanceFromBall")]
    public float Range;

    protected override void OnStart() => redBall = World.Named(ObjectNames.RedBall);

    protected override void OnFrame()
    {
        var now = (float)World.Clock.Time;
        if (!(now > NextShot) || redBall == null) return;
        if (!(Easing.PlaneDistance(Owner.Position, redBall.Position) < Range)) return;
        NextShot = now + FireInterval;
        GameSound.Play(World, Get<SoundSource>(), ShotSound);
        if (BallTemplate != null && Owner.Child(0) is { } muzzle) World.Instantiate(BallTemplate, muzzle.Position, ShotAngle);
    }
}
