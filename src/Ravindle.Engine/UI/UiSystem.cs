using Ravindle.Engine.Core;
using Ravindle.Engine.Input;

namespace Ravindle.Engine.UI;

public sealed class UiSystem
{
    private readonly GameWorld world;

    internal UiSystem(GameWorld world)
    {
        this.world = world;
    }

    internal void RoutePointerEvents(IReadOnlyList<PointerEvent> events)
    {
        _ = world;
        _ = events;
    }
}
