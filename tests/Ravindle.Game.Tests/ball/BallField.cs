using System.Numerics;
using Ravindle.Engine.Input;
using Ravindle.Engine.Physics;
using Ravindle.Game.Ball;

namespace Ravindle.Game.Tests.Ball;

/// <summary>The ball-field fixture, started, with a finger to work its joystick.</summary>
internal sealed class BallField : StartedBall
{
    public BallField(Action<GameTestContext>? beforeStart = null)
        : base("ball-field", beforeStart)
    {
    }

    public float InputY => Ball.Steering.RollInput.Y;
    public Vector2 Movement => Ball.Steering.Movement;
    public Rigidbody Body => Game.Get<Rigidbody>("red ball");

    /// <summary>Puts a finger down at fractions of the joystick's rectangle (outside it once it is down), for one frame.</summary>
    public void Touch(PointerPhase phase, float x, float y)
    {
        Game.World.Input.QueuePointer(phase, Game.PointIn("joyContainer", x, y));
        Game.Run(1);
    }

    /// <summary>Full right (or up) is reached by dragging far past the rim, which cuts the direction to exactly 1.</summary>
    public void DragFull(float x, float y)
    {
        Touch(PointerPhase.Press, 0.5f + x * 0.25f, 0.5f + y * 0.25f);
        Touch(PointerPhase.Drag, 0.5f + x * 10f, 0.5f + y * 10f);
    }

    public void Lift() => Touch(PointerPhase.Release, 0.5f, 0.5f);
}
