using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ravindle.Engine.Content;

/// <summary>
/// Pieces of a scene document built in code (docs/scene-format.md): objects, their components and number arrays.
/// Items are added as nodes, for the arrays' generic adds may need code made at run time, which the shipped build lacks.
/// </summary>
public static class SceneNodes
{
    /// <summary>An object of these keys, in order; a null value is written as null.</summary>
    public static JsonObject Object(params (string Key, JsonNode? Value)[] fields)
    {
        var node = new JsonObject();
        foreach (var (key, value) in fields) node[key] = value;
        return node;
    }

    /// <summary>A "components" array: each component's type, then its fields.</summary>
    public static JsonArray Components(params (string Type, JsonObject Fields)[] components)
    {
        var list = new JsonArray();
        foreach (var (type, fields) in components)
        {
            var component = new JsonObject { ["type"] = type };
            foreach (var (key, value) in fields.ToList())
            {
                fields.Remove(key);
                component[key] = value;
            }
            list.Add((JsonNode)component);
        }
        return list;
    }

    // A file, never a web page: letters and quotes are written as they are, not as \u escapes.
    private static readonly JsonSerializerOptions plain = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>A scene document's text as the stage generators write it: one top-level object a line.</summary>
    public static string Document(JsonArray objects) =>
        "{\n  \"objects\": [\n" + string.Join(",\n", objects.Select(node => "    " + node!.ToJsonString(plain))) + "\n  ]\n}\n";

    public static JsonArray Numbers(params float[] values) => new(values.Select(v => (JsonNode?)v).ToArray());

    /// <summary>An array of texts (ids, names).</summary>
    public static JsonArray Strings(IEnumerable<string> values) => new(values.Select(v => (JsonNode?)v).ToArray());
}
