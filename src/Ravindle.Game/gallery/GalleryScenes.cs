using System.Text.Json;
using System.Text.Json.Nodes;
using Ravindle.Engine.Content;
using static Ravindle.Engine.Content.SceneNodes;
using Ravindle.Engine.UI;
using Ravindle.Game.Catalogue;
using Ravindle.Game.Hints;

namespace Ravindle.Game.Gallery;

/// <summary>
/// The template browser's scenes, one a template of the content: the template placed live in a small walled
/// floor, beside the ball and the stage HUD to poke it with, and a list of every template down the right, each
/// entry opening its own scene. They are ordinary scene files, read by the ordinary loader.
/// </summary>
public static class GalleryScenes
{
    private const string Prefix = "gallery - ";
    private const string BallTemplate = "red ball";
    private const string HudTemplate = "stage-hud";
    private const float EntryHeight = 18f;
    private const float ListTop = 96f;
    // Under the list's top, down to the picture's bottom edge (800) with a margin: a longer list packs its rows closer.
    private const float ListSpace = 800f - ListTop - 8f;
    // The stage HUD's book of first-time hints.
    private const string HintsBook = "hints";

    public static string SceneName(string template) => Prefix + template;

    /// <summary>Writes the gallery's scenes into folder/scenes, and a book of no hints: the gallery shows templates,
    /// no hint covers its titles and browsing marks none as seen. The templates they show, in order.</summary>
    public static IReadOnlyList<string> Write(ResourceLibrary resources, string folder)
    {
        var texts = Directory.CreateDirectory(Path.Combine(folder, Texts.TextBook.Folder)).FullName;
        File.WriteAllText(Path.Combine(texts, HintsBook + ".json"), """{ "reach": 0, "hints": [] }""");
        var templates = resources.Names("prefabs");
        var scenes = Directory.CreateDirectory(Path.Combine(folder, "scenes")).FullName;
        foreach (var template in templates)
        {
            var isUi = resources.Template(template).Prototype.Get<UiRect>() != null;
            File.WriteAllText(Path.Combine(scenes, SceneName(template) + ".json"), Scene(template, templates, isUi));
        }
        return templates;
    }

    private static string Scene(string shown, IReadOnlyList<string> templates, bool isUi)
    {
        var objects = new JsonArray(
            Object(("id", "floor"), ("components", Components(("Sprite", Object(("Picture", "floor-world-1"), ("Size", Numbers(20, 12))))))),
            Object(("id", "camera"), ("name", "Main Camera"), ("position", Numbers(0, 0, -100)),
                ("components", Components(("Camera", Object(("Height", 12), ("Aspect", 1.6), ("Background", "#8FD16A")))))),
            // Left of the shown template, clear of the joystick in the bottom left corner.
            Object(("id", "ball"), ("template", BallTemplate), ("position", Numbers(-5, 1)),
                ("set", Object(("", Object(("ballC", Object(("joy", "hud/" + ObjectNames.Joystick), ("scoreImage", "hud/panel"),
                    ("coinText", "hud/coins"), ("watch_video", "hud/watch video")))))))),
            // The ball titles the HUD's result label with the stage it takes itself to be in; the gallery's own
            // title stands in its place.
            Object(("id", "hud"), ("template", HudTemplate),
                ("set", Object(("back", Object(("Button", Object(("OnClick", new JsonArray(Object(("object", "ball"), ("component", "ballC"), ("method", "toMenu")))))))),
                    (ObjectNames.Timer, Object(("countDown", Object(("time", 999))), ("Label", Object(("Text", "999"))))),
                    (ObjectNames.Result, Object(("RichLabel", Object(("Color", "#00000000"), ("Halo", "#00000000")))))))),
            List(shown, templates, isUi));
        if (!isUi && shown is not (BallTemplate or HudTemplate))
            objects.Add((JsonNode)Object(("id", "shown"), ("template", shown), ("position", Numbers(1, 0))));
        return new JsonObject { ["objects"] = objects }.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    /// <summary>The list of templates on a canvas of its own, the shown one marked; a UI template is shown on it too.</summary>
    private static JsonObject List(string shown, IReadOnlyList<string> templates, bool isUi)
    {
        var children = new JsonArray();
        var row = MathF.Min(EntryHeight, ListSpace / templates.Count);
        for (var i = 0; i < templates.Count; i++)
        {
            var name = templates[i];
            var id = "entry " + i;
            children.Add((JsonNode)Object(("id", id),
                ("components", Components(
                    ("UiRect", Object(("AnchorMin", Numbers(1, 1)), ("AnchorMax", Numbers(1, 1)), ("Pivot", Numbers(1, 1)),
                        ("AnchoredPosition", Numbers(-8, -ListTop - i * row)), ("Size", Numbers(220, row)))),
                    ("Image", Object(("Sprite", "white"), ("Color", name == shown ? "#FFF6E5E6" : "#FFF6E566"))),
                    ("RichLabel", Object(("Text", name), ("FontSize", MathF.Min(15, row - 2)), ("Color", "#2B2233"), ("Align", "Center"))),
                    ("openScene", Object(("sceneName", SceneName(name)))),
                    ("Button", Object(("OnClick", new JsonArray(Object(("object", id), ("component", "openScene"), ("method", "open"))))))))));
        }
        children.Add((JsonNode)Object(("id", "title"),
            ("components", Components(
                ("UiRect", Object(("AnchorMin", Numbers(0.5f, 1)), ("AnchorMax", Numbers(0.5f, 1)), ("Pivot", Numbers(0.5f, 1)),
                    ("AnchoredPosition", Numbers(0, -104)), ("Size", Numbers(640, 64)))),
                ("RichLabel", Object(("Text", shown), ("FontSize", 44), ("Color", "#2B2233"), ("Align", "Center"), ("Halo", "#FFF6E5D9")))))));
        if (isUi) children.Add((JsonNode)Object(("id", "shown"), ("template", shown)));
        return Object(("id", "gallery"), ("components", Components(("Canvas", Object(("SortOrder", 40))))), ("children", children));
    }
}
