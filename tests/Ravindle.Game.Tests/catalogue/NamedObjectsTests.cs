/*
 * Shows the two lookups when a scene lacks the object: Named returns null, while Required throws,
 * and its message carries the active scene, the object's name and the component type it wanted.
 */
using Ravindle.Game.Ads;
using Ravindle.Game.Catalogue;

namespace Ravindle.Game.Tests.Catalogue;

public class NamedObjectsTests
{
    [Fact]
    public void A_required_object_the_scene_lacks_fails_naming_the_scene_and_the_object()
    {
        var game = new GameTestContext();
        game.Load("quiet");
        game.Run(1);

        Assert.Null(game.World.Named<AdManager>(ObjectNames.AdManager));
        var missing = Assert.Throws<InvalidOperationException>(() => game.World.Required<AdManager>(ObjectNames.AdManager));
        Assert.Equal("Scene 'quiet' has no active object named 'AdManager' with the AdManager component the game needs here.", missing.Message);
    }
}
