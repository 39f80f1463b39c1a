using Ravindle.Engine.Audio;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Game.Catalogue;

namespace Ravindle.Game.Hazards;

/// <summary>
/// Fires a cannon ball from its muzzle (first child) while the player's ball is in range, at most once per
/// <see cref="bulletRate"/> seconds of the game clock. Out of range it keeps its readiness, so it fires on arrival.
/// </summary>
public sealed class cannon : Component
{
    public Template? cannonBall;
    public float bulletRate = 2f;
    public float nextSpawn = 2f;
    public SoundClip? shoot;
    private SceneObject? redBall;
    public int rotationEnnemi;
    public float distanceFromBall;

    protected override void OnStart() => redBall = World.Named(ObjectNames.RedBall);

    protected override void OnFrame()
    {
        var now = (float)World.Clock.Time;
        if (!(now > nextSpawn) || redBall == null) return;
        if (!(Easing.PlaneDistance(Owner.Position, redBall.Position) < distanceFromBall)) return;
        nextSpawn = now + bulletRate;
        GameSound.Play(World, Get<SoundSource>(), shoot);
        if (cannonBall != null && Owner.Child(0) is { } muzzle) World.Instantiate(cannonBall, muzzle.Position, rotationEnnemi);
    }
}
