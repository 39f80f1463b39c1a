using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.Physics;
using Ravindle.Game.Catalogue;

namespace Ravindle.Game.Hazards;

/// <summary>A hint shown during the ball's first visit only: leaving takes the zone away with the icon.</summary>
[SceneName("AlertZoneScript")]
public sealed class AlertZone : Component
{
    [SceneName("alertIcone")]
    public SceneObject? AlertIcon;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag == ObjectTags.Player) AlertIcon?.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Owner.Tag != ObjectTags.Player) return;
        AlertIcon?.SetActive(false);
        World.Destroy(Owner);
    }
}
