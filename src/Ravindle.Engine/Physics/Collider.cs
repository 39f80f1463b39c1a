using Ravindle.Engine.Core;

namespace Ravindle.Engine.Physics;

public abstract class Collider : Component
{
}
