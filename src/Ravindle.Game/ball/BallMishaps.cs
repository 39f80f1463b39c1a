using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Physics;
using Ravindle.Engine.Rendering;
using Ravindle.Engine.Timing;
using Ravindle.Game.Catalogue;

namespace Ravindle.Game.Ball;

/// <summary>
/// The hazards the ball meets and what follows: falls, captures, holes and creatures' catches, each followed by the
/// respawn at the last checkpoint or rescue; drops from a ledge and the landing below; scares near danger.
/// </summary>
internal sealed class BallMishaps(PlayerBall ball)
{
    private const double RespawnDelay = 2.5;
    private static readonly Vector3 Size = new(0.22f, 0.22f, 0f);

    private Vector2 respawnPoint;

    /// <summary>The running respawn, so that a second death in the same step restarts it instead of adding one.</summary>
    private Sequence? respawn;

    /// <summary>On the ground, not dropping from a ledge.</summary>
    public bool Grounded { get; set; } = true;

    public Vector2 RespawnPoint => respawnPoint;

    private GameWorld World => ball.Scene;

    /// <summary>Where the next respawn puts the ball: the start, then each checkpoint and rescue.</summary>
    public void RespawnAt(Vector2 point) => respawnPoint = point;

    public void Fall(Loss how)
    {
        ball.TakeControls();
        ball.Animation?.SetTrigger(BallTriggers.Fall);
        if (ball.Get<Sprite>() is { } sprite) sprite.SortingOrder = 1;
        ball.Play(ball.FallSound);
        StopBody(stopMoving: true);
        RestartRespawn();
        ball.Steering.Glide();
        ball.Run.BallLost();
        ball.Feedback?.Lost(how);
    }

    public void Captured()
    {
        ball.TakeControls();
        ball.Animation?.SetTrigger(BallTriggers.Fall);
        ball.Play(ball.CapturedSound);
        StopBody(stopMoving: true);
        RestartRespawn();
        ball.Steering.StopInput();
        ball.Run.BallLost();
        ball.Feedback?.Lost(Loss.Captured);
    }

    public void IntoHole()
    {
        ball.TakeControls();
        if (ball.Get<Sprite>() is { } sprite) sprite.Picture = ball.SadBall;
        ball.Animation?.SetTrigger(BallTriggers.Fall);
        ball.Play(ball.FallSound);
        // The ball keeps its speed and rolls on over the hole while it shrinks.
        StopBody(stopMoving: false);
        ball.Steering.Glide();
        RestartRespawn();
        ball.Run.BallLost();
        ball.Feedback?.Lost(Loss.FellIn);
    }

    public void Caught(SceneObject creature)
    {
        World.Log.Line("okiiiiiiiiiii");
        foreach (var target in World.FindAllWithTag(ObjectTags.Target)) target.SetActive(false);
        ball.Animation?.SetTrigger(BallTriggers.Caught);
        if (ball.Get<CircleCollider>() is { } body) body.Enabled = false;
        ball.TakeControls();
        GameSound.Play(World, creature.Get<Engine.Audio.SoundSource>(), ball.CaughtSound);
        RestartRespawn();
        ball.Steering.Glide();
        ball.Feedback?.Lost(Loss.Caught);
    }

    public void Drop()
    {
        ball.Play(ball.FallSound);
        // Steering still sets the velocity every step; gravity now pulls on top of it.
        if (ball.Body is { } body) body.GravityScale = 20f;
        ball.TakeControls();
        Grounded = false;
    }

    public void Land()
    {
        if (ball.Body is { } body) body.GravityScale = 0f;
        if (ball.Controls is { } controls) controls.Enabled = true;
        Grounded = true;
        IgnoreLedgeEdge(false);
        ball.Play(ball.LandingSound);
    }

    /// <summary>The dropping ball goes through the ledge's edge; the landing makes it solid again.</summary>
    public void PassThroughEdge(SceneObject edge)
    {
        ball.LedgeEdge = edge;
        IgnoreLedgeEdge(true);
    }

    public void Scare() => ball.Animation?.SetTrigger(BallTriggers.Scared);

    public void Calm()
    {
        if (ball.Animation is { } animation && animation.CurrentStateName != BallTriggers.Calm) animation.SetTrigger(BallTriggers.Calm);
    }

    private void StopBody(bool stopMoving)
    {
        if (ball.Get<CircleCollider>() is { } collider) collider.Enabled = false;
        if (ball.Body is not { } body) return;
        body.GravityScale = 0f;
        if (stopMoving) body.Velocity = Vector2.Zero;
    }

    public void RestartRespawn()
    {
        respawn?.Stop();
        respawn = ball.StartSequence(Respawn());
    }

    /// <summary>Back at the respawn point a moment later, unless the stage is over by then.</summary>
    private IEnumerator<Wait?> Respawn()
    {
        yield return Wait.Seconds(RespawnDelay);
        if (!ball.Run.IsPlaying) yield break;
        ball.Owner.Position = new Vector3(respawnPoint.X, respawnPoint.Y, 0f);
        ball.Animation?.SetTrigger(BallTriggers.Calm);
        ball.Owner.LocalScale = Size;
        if (ball.Body is { } body) body.GravityScale = 0f;
        if (ball.Get<CircleCollider>() is { } collider) collider.Enabled = true;
        if (ball.Get<Sprite>() is { } sprite)
        {
            sprite.Picture = ball.HappyBall;
            sprite.SortingOrder = 50;
        }
        foreach (var creature in World.FindAllWithTag(ObjectTags.Creature))
            if (creature.Get<CircleCollider>() is { } creatureCollider) creatureCollider.Enabled = true;
        if (ball.Controls is { } controls) controls.Enabled = true;
        ball.Feedback?.Returned(respawnPoint);
    }

    private void IgnoreLedgeEdge(bool ignore)
    {
        if (ball.LedgeEdge?.Get<Collider>() is { } edge && ball.Get<CircleCollider>() is { } body)
            World.Physics.IgnoreCollision(edge, body, ignore);
    }
}
