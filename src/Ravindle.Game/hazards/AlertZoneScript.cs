using Ravindle.Engine.Core;
using Ravindle.Engine.Physics;

namespace Ravindle.Game.Hazards;

/// <summary>A hint shown during the ball's first visit only: leaving takes the zone away with the icon.</summary>
public sealed class AlertZoneScript : Component
{
    public SceneObject? alertIcone;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag == "Player") alertIcone?.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Owner.Tag != "Player") return;
        alertIcone?.SetActive(false);
        World.Destroy(Owner);
    }
}
