using Ravindle.Game.Ball;
using Ravindle.Game.Stages;

namespace Ravindle.Game.Tests.Ball;

/// <summary>A fixture scene with the ball and its joystick, loaded and run for the one frame that starts them.</summary>
internal abstract class StartedBall
{
    protected StartedBall(string scene, Action<GameTestContext>? beforeStart)
    {
        Game = new GameTestContext();
        Game.Load(scene);
        beforeStart?.Invoke(Game);
        Game.Run(1);
        Ball = Game.Get<PlayerBall>("red ball");
        Pad = Game.Get<Joystick>("joyContainer");
    }

    public GameTestContext Game { get; }
    public PlayerBall Ball { get; }
    public Joystick Pad { get; }
    public StageRun Run => Game.State.Stage;
    public float InputX => Ball.Steering.RollInput.X;
}
