using Ravindle.Engine.Content;
using Ravindle.Game;
using Ravindle.Game.Gallery;

namespace Ravindle.Desktop.Modes;

/// <summary>
/// --gallery: the game's window opened on the template browser. Its scenes are written into a scratch content
/// folder searched first, and the window starts on the template --scene names, else the first; the folder goes
/// when the window closes.
/// </summary>
public static class GalleryMode
{
    public static int Run(DesktopOptions options, Func<DesktopOptions, int> start)
    {
        var folder = Directory.CreateTempSubdirectory("ravindle-gallery-").FullName;
        try
        {
            var resources = new ResourceLibrary(GameSetup.ContentFolders(options.Content));
            GameSetup.Prepare(resources);
            IReadOnlyList<string> templates;
            try
            {
                templates = GalleryScenes.Write(resources, folder);
            }
            catch (ContentException error)
            {
                Console.Error.WriteLine($"ravindle: could not start: {error.Message}");
                return 1;
            }
            if (templates.Count == 0)
            {
                Console.Error.WriteLine("ravindle: the gallery has no templates to show (no prefabs/ in the content folders)");
                return 1;
            }
            var first = options.Scene ?? templates[0];
            if (!templates.Contains(first))
            {
                Console.Error.WriteLine($"ravindle: the gallery has no template named '{first}'");
                return 1;
            }
            return start(options with { Content = [folder, .. options.Content], Scene = GalleryScenes.SceneName(first) });
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
