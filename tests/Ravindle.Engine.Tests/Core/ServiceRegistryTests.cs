/*
 * Checks that ServiceRegistry holds one service per type: asking for an absent one throws an error
 * that names the type.
 */
using Ravindle.Engine.Core;

namespace Ravindle.Engine.Tests.Core;

public class ServiceRegistryTests
{
    private sealed class GameLayer;

    [Fact]
    public void A_missing_service_names_its_type_and_a_second_add_fails()
    {
        var registry = new ServiceRegistry();
        var missing = Assert.Throws<InvalidOperationException>(() => registry.Get<GameLayer>());
        Assert.Contains("no GameLayer", missing.Message);

        var layer = new GameLayer();
        registry.Add(layer);
        Assert.Same(layer, registry.Get<GameLayer>());
        // This is a different instance, so what counts as taken is the type, not the object.
        Assert.Throws<InvalidOperationException>(() => registry.Add(new GameLayer()));
    }
}
