/*
 * Gathers the label and button picture pairs that a contrast check needs, straight from the JSON
 * content. All reads each scene and prefab file and sends its root nodes through Walk, which
 * expands templates, remembers the button picture it is under and records each label it meets
 * there. Expanded, Find and Component do the template work on JSON trees that are read afresh, so
 * changing one affects no other use of the same template.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Ravindle.Engine.Rendering;

namespace Ravindle.Assets.Tests.Art.Seeing;

/// <summary>
/// Every label of the shipped scenes and templates that sits on a button picture: the picture's name,
/// its image tint, and the label's colour, with templates filled in and their "set" values applied, read from the
/// files as the loader reads them.
/// </summary>
internal static class CaptionedPictures
{
    public sealed record Caption(string File, string Label, string Picture, Color Tint, Color Text);

    private static readonly JsonDocumentOptions Reading = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
    private static string Content => Path.Combine(AppContext.BaseDirectory, "content");

    public static IReadOnlyList<Caption> All()
    {
        var found = new List<Caption>();
        // Prefabs are walked on their own as well as through the scenes that use them, so one
        // label can turn up more than once.
        foreach (var file in Directory.GetFiles(Path.Combine(Content, "scenes"), "*.json").Concat(Directory.GetFiles(Path.Combine(Content, "prefabs"), "*.json")))
        {
            var root = Read(file);
            var name = Path.GetFileNameWithoutExtension(file);
            // A file with an objects array holds several root nodes; otherwise the file's root is
            // itself the one node to walk.
            var objects = root["objects"] is JsonArray list ? list.OfType<JsonObject>() : [root];
            foreach (var node in objects) Walk(node, name, null, found);
        }
        return found;
    }

    private static JsonObject Read(string file) => (JsonObject)JsonNode.Parse(File.ReadAllText(file), documentOptions: Reading)!;

    /// <summary>
    /// Goes depth first. The under value is the nearest button picture at or above this node, or
    /// null while there is none; it is passed by value, so a button found in one branch does not
    /// leak into its siblings.
    /// </summary>
    private static void Walk(JsonObject node, string file, (string Picture, Color Tint)? under, List<Caption> found)
    {
        // Expansion comes first because the components and children read below may come from the
        // template.
        node = Expanded(node);
        var components = node["components"] as JsonArray ?? [];
        // An image that is not a button leaves under as it was, so a label inside it still counts
        // as sitting on the outer button. A missing tint or label colour is taken as white.
        if (Component(components, "Image") is { } image && image["Sprite"]?.GetValue<string>() is { } sprite
            && sprite.StartsWith("button-", StringComparison.Ordinal))
            under = (sprite, image["Color"] is { } tint ? Color.Parse(tint.GetValue<string>()) : Color.White);
        if (under is { } picture && Component(components, "Label") is { } label)
            found.Add(new(file, node["id"]?.GetValue<string>() ?? "?", picture.Picture, picture.Tint,
                label["Color"] is { } colour ? Color.Parse(colour.GetValue<string>()) : Color.White));
        foreach (var child in (node["children"] as JsonArray ?? []).OfType<JsonObject>()) Walk(child, file, under, found);
    }

    /// <summary>A node that uses a template becomes the template's tree with the node's own parts and "set" values on it.</summary>
    private static JsonObject Expanded(JsonObject node)
    {
        if (node["template"]?.GetValue<string>() is not { } template) return node;
        // Only this one node is expanded here; templates used by its children are expanded when
        // Walk reaches them.
        var tree = Read(Path.Combine(Content, "prefabs", template + ".json"));
        // The layout is node id, then component type, then field: an entry such as title, Label,
        // Color overwrites that field on the Label of the node called title. Ids or components the
        // template lacks are passed over.
        if (node["set"] is JsonObject set)
            foreach (var (id, parts) in set)
                if (Find(tree, id) is { } target && parts is JsonObject components)
                    foreach (var (type, fields) in components)
                        if (Component(target["components"] as JsonArray ?? [], type) is { } component && fields is JsonObject values)
                            foreach (var (field, value) in values) component[field] = value?.DeepClone();
        // A JsonNode can have only one parent, so children are cloned before they go into the new
        // array. The template's own come first, then the node's.
        if (node["children"] is JsonArray children)
            tree["children"] = new JsonArray([.. (tree["children"] as JsonArray ?? []).Select(c => c?.DeepClone()), .. children.Select(c => c?.DeepClone())]);
        tree["id"] = node["id"]?.DeepClone();
        return tree;
    }

    /// <summary>
    /// The first match depth first wins, and an empty id means the template's root.
    /// </summary>
    private static JsonObject? Find(JsonObject tree, string id)
    {
        if (id.Length == 0 || tree["id"]?.GetValue<string>() == id) return tree;
        foreach (var child in (tree["children"] as JsonArray ?? []).OfType<JsonObject>())
            if (Find(child, id) is { } hit) return hit;
        return null;
    }

    private static JsonObject? Component(JsonArray components, string type) =>
        components.OfType<JsonObject>().FirstOrDefault(c => c["type"]?.GetValue<string>() == type);
}
