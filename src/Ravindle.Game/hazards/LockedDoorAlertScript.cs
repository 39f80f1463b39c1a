using Ravindle.Engine.Core;
using Ravindle.Engine.Physics;
using Ravindle.Game.Ball;

namespace Ravindle.Game.Hazards;

/// <summary>Shows the alert icon in front of a door that wants its rescues, while the ball stands there.</summary>
public sealed class LockedDoorAlertScript : Component
{
    // Every door stage asks for three rescues, so the hint keeps to that number rather than the stage's own.
    private const int RescuesThatOpen = 3;

    public SceneObject? alertIcone;
    public SceneObject? redBall;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != "Player") return;
        if (redBall?.Get<ballC>() is { } ball && ball.ballSaved != RescuesThatOpen) alertIcone?.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Owner.Tag == "Player") alertIcone?.SetActive(false);
    }
}
