using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ravindle.Game.Making.Files;

/// <summary>Where two JSON values first differ, as a path of keys; numbers are equal when they are the same float,
/// for that is all a stage keeps of them.</summary>
internal static class JsonDifference
{
    /// <returns>The path of the first difference ("set/(root)/Sprite/Picture"), "" for the values themselves, or null when they agree.</returns>
    public static string? Between(JsonNode? expected, JsonNode? found)
    {
        switch (expected, found)
        {
            case (JsonObject want, JsonObject have):
                foreach (var (key, value) in want)
                {
                    if (!have.ContainsKey(key)) return Join(key, "");
                    if (Between(value, have[key]) is { } inner) return Join(key, inner);
                }
                return have.Select(entry => entry.Key).FirstOrDefault(key => !want.ContainsKey(key)) is { } extra ? Join(extra, "") : null;
            case (JsonArray want, JsonArray have):
                for (var i = 0; i < Math.Max(want.Count, have.Count); i++)
                {
                    if (i >= want.Count || i >= have.Count) return Join($"[{i}]", "");
                    if (Between(want[i], have[i]) is { } inner) return Join($"[{i}]", inner);
                }
                return null;
            case (JsonValue want, JsonValue have):
                return Same(want, have) ? null : "";
            default:
                return expected == null && found == null ? null : "";
        }
    }

    private static bool Same(JsonValue want, JsonValue have)
    {
        var kind = want.GetValueKind();
        if (kind != have.GetValueKind()) return false;
        return kind switch
        {
            JsonValueKind.Number => want.TryGetValue<double>(out var a) && have.TryGetValue<double>(out var b) && (float)a == (float)b,
            JsonValueKind.String => want.GetValue<string>() == have.GetValue<string>(),
            _ => true,
        };
    }

    private static string Join(string key, string inner)
    {
        var step = key.Length == 0 ? "(root)" : key;
        return inner.Length == 0 || inner.StartsWith('[') ? step + inner : step + "/" + inner;
    }
}
