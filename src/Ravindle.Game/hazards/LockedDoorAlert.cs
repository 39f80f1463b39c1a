using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.Physics;
using Ravindle.Game.Catalogue;

namespace Ravindle.Game.Hazards;

/// <summary>Shows the alert icon in front of a door that wants its rescues, while the ball stands there.</summary>
[SceneName("LockedDoorAlertScript")]
[IgnoredLegacyFields("redBall")]
public sealed class LockedDoorAlert : Component
{
    // Every door stage asks for three rescues, so the hint keeps to that number rather than the stage's own.
    private const int RescuesThatOpen = 3;

    [SceneName("alertIcone")]
    public SceneObject? AlertIcon;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != ObjectTags.Player) return;
        if (World.Game().Stage.Rescues != RescuesThatOpen) AlertIcon?.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Owner.Tag == ObjectTags.Player) AlertIcon?.SetActive(false);
    }
}
