using System.Numerics;
using Ravindle.Engine.Timing;

namespace Ravindle.Game.Ball;

/// <summary>
/// How the ball moves: the joystick's direction times its pace, a spin to match, the glide to a halt that steps the
/// input down once the joystick lets go or the ball is lost, slopes that change its pace, and a pillar's push.
/// </summary>
internal sealed class BallSteering(PlayerBall ball)
{
    private float inputX;
    private float inputY;

    /// <summary>Units a second at full input off the slopes: the pace the editor's survey times a way at.</summary>
    public const float FullPace = 4f;

    /// <summary>Units a second at full input, on each axis.</summary>
    public Vector2 Speed { get; set; } = new(FullPace, FullPace);

    /// <summary>Degrees a second at full input.</summary>
    public float SpinSpeed { get; set; } = 350f;

    /// <summary>The velocity each physics step gives the ball while the stage runs.</summary>
    public Vector2 Movement { get; private set; }

    /// <summary>The joystick input the ball rolls on, which the glide steps down.</summary>
    public Vector2 RollInput => new(inputX, inputY);

    /// <summary>A pillar's push is on: steering is suspended.</summary>
    public bool Pushed { get; private set; }

    public void Steer(Joystick? joystick)
    {
        // At rest the joystick reads zero and the ball rolls on its last input until the glide steps it down.
        if (joystick != null && joystick.Direction.LengthSquared() >= 1e-10f)
        {
            inputX = joystick.Direction.X;
            inputY = joystick.Direction.Y;
        }
        Movement = new Vector2(Speed.X * inputX, Speed.Y * inputY);

        var spin = 2f * MathF.Abs(inputX) > MathF.Abs(inputY) ? inputX : inputY;
        // Clockwise for a positive input; the engine turns counter-clockwise for positive degrees.
        ball.Owner.Rotate(-(ball.Scene.FrameTime * SpinSpeed * spin));
    }

    /// <summary>A slope's area: faster while inside.</summary>
    public void SpeedUp()
    {
        SpinSpeed += 100f;
        Speed += new Vector2(2f, 2f);
    }

    public void SlowDown()
    {
        SpinSpeed -= 100f;
        Speed -= new Vector2(2f, 2f);
    }

    /// <summary>Both inputs step down to zero, each on a sequence of the ball's.</summary>
    public void Glide()
    {
        ball.StartSequence(StopRollingX());
        ball.StartSequence(StopRollingY());
    }

    /// <summary>Steps the horizontal input down to zero, 0.2 every 0.12 s.</summary>
    public IEnumerator<Wait?> StopRollingX() => StepDown(horizontal: true, pause: 0.12);

    /// <summary>Steps the vertical input down to zero, 0.2 every 0.2 s.</summary>
    public IEnumerator<Wait?> StopRollingY() => StepDown(horizontal: false, pause: 0.2);

    /// <summary>A capture stops the ball's input at once.</summary>
    public void StopInput()
    {
        inputX = 0f;
        inputY = 0f;
    }

    private IEnumerator<Wait?> StepDown(bool horizontal, double pause)
    {
        var start = horizontal ? inputX : inputY;
        if (start == 0f) yield break;
        // The sign is fixed once; single-precision steps of 0.2 leave a residue that only the sixth step clears.
        var step = start > 0f ? -0.2f : 0.2f;
        for (var i = 0; i < 10; i++)
        {
            var next = (horizontal ? inputX : inputY) + step;
            var done = step < 0f ? next <= 0f : next >= 0f;
            if (done) next = 0f;
            if (horizontal) inputX = next;
            else inputY = next;
            if (done) yield break;
            yield return Wait.Seconds(pause);
        }
    }

    /// <summary>A pillar knocks the ball back down-left for half a second, steering suspended.</summary>
    public IEnumerator<Wait?> PushBack()
    {
        Pushed = true;
        Movement = new Vector2(-3f, -3f);
        yield return Wait.Seconds(0.5);
        Pushed = false;
        Movement = Vector2.Zero;
    }
}
