using Ravindle.Engine.Input;
using Ravindle.Game.Gallery;
using Ravindle.Game.Hints;

namespace Ravindle.Game.Tests.Gallery;

public class GalleryScenesTests
{
    [Fact]
    public void Every_template_opens_live_in_its_gallery_scene_and_the_list_opens_the_others()
    {
        var folder = Directory.CreateTempSubdirectory("ravindle-gallery-").FullName;
        try
        {
            // An absolute folder is searched as it stands, before the fixtures.
            var game = new GameTestContext(extraFixtures: folder);
            var templates = GalleryScenes.Write(game.World.Resources, folder);
            Assert.Equal(game.World.Resources.Names("prefabs"), templates);

            foreach (var template in templates)
            {
                game.Load(GalleryScenes.SceneName(template));
                game.Run(30);
                Assert.Equal(GalleryScenes.SceneName(template), game.World.ActiveSceneName);
            }
            Assert.DoesNotContain(game.Log.Lines, line => line.StartsWith("Error in", StringComparison.Ordinal));
            // Browsing is not playing: no first-time hint showed, so none is kept as seen.
            Assert.Equal("", game.World.Prefs.GetString(SeenHints.Key, ""));

            var entry = game.PointIn("entry 3", 0.5f, 0.5f);
            game.World.Input.QueuePointer(PointerPhase.Press, entry);
            game.Run(1);
            game.World.Input.QueuePointer(PointerPhase.Release, entry);
            game.Run(2);
            Assert.Equal(GalleryScenes.SceneName(templates[3]), game.World.ActiveSceneName);
            // However many templates there are, the last entry is on the 1280x800 picture, below the one before.
            var last = game.Get<Ravindle.Engine.UI.UiRect>($"entry {templates.Count - 1}").LayoutRect;
            var before = game.Get<Ravindle.Engine.UI.UiRect>($"entry {templates.Count - 2}").LayoutRect;
            Assert.InRange(last.Y, 0, 800 - last.Height);
            Assert.True(last.Y < before.Y, $"entry {templates.Count - 1} at {last.Y}, the one before at {before.Y}");
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
