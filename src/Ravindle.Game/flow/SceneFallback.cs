using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Game.Texts;

namespace Ravindle.Game.Flow;

/// <summary>
/// A next scene that cannot be opened never leaves the player stuck on the one that asked for it: a short notice,
/// and the main menu. Only the main menu itself failing leaves things as they are, with nowhere better to go.
/// </summary>
public static class SceneFallback
{
    public static void Attach(GameWorld world) => world.SceneLoadFailed += (name, error) => Fall(world, name, error);

    private static void Fall(GameWorld world, string name, ContentException error)
    {
        if (name == Launch.MainMenu) return;
        world.Log.Warning($"Scene '{name}' could not be opened ({error.Message}); going back to the main menu.");
        PlayerNotice.Show(world, world.Text("notice_scene_failed", name));
        world.LoadScene(Launch.MainMenu);
    }
}
