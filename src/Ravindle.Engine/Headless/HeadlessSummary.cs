using System.Numerics;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Ravindle.Engine.Core;
using Ravindle.Engine.UI;

namespace Ravindle.Engine.Headless;

/// <summary>
/// What a headless run ends with, printed by the desktop's --headless: the scene, the frame count and game clock,
/// the text of every active label by object name, the position of the object the game follows (its ball) and
/// every stored record.
/// </summary>
public sealed record HeadlessSummary(
    string Scene,
    long Frames,
    double Clock,
    IReadOnlyDictionary<string, string> Labels,
    Vector2? Ball,
    IReadOnlyDictionary<string, object> Records)
{
    private static readonly JsonWriterOptions writerOptions = new()
    {
        Indented = true,
        // Read by people and scripts, never embedded in a page: keep accents readable.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <param name="ballName">The object whose position goes in as "ball"; the game names it.</param>
    public static HeadlessSummary Of(GameWorld world, string ballName)
    {
        var labels = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var node in world.AllObjects)
        {
            foreach (var component in node.Components)
            {
                if (component is not TextLabel label || !component.IsActiveAndEnabled) continue;
                // Names repeat; later labels of a name get "name (2)", "name (3)" in hierarchy order.
                var key = node.Name;
                for (var n = 2; labels.ContainsKey(key); n++) key = $"{node.Name} ({n})";
                labels[key] = label.PlainText;
            }
        }
        var ball = HeadlessRunner.FindAny(world, ballName)?.Position;
        return new HeadlessSummary(world.ActiveSceneName, world.Clock.Frame, world.Clock.Time, labels,
            ball is { } at ? new Vector2(at.X, at.Y) : null, world.Prefs.Snapshot());
    }

    /// <summary>The summary as indented JSON with a fixed key order: labels and records sorted by key.</summary>
    public string ToJson()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, writerOptions))
        {
            json.WriteStartObject();
            json.WriteString("scene", Scene);
            json.WriteNumber("frames", Frames);
            json.WriteNumber("clock", Clock);
            json.WriteStartObject("labels");
            foreach (var (name, text) in Labels.OrderBy(label => label.Key, StringComparer.Ordinal)) json.WriteString(name, text);
            json.WriteEndObject();
            if (Ball is { } ball)
            {
                json.WriteStartArray("ball");
                json.WriteNumberValue(ball.X);
                json.WriteNumberValue(ball.Y);
                json.WriteEndArray();
            }
            else json.WriteNull("ball");
            json.WriteStartObject("records");
            foreach (var (key, value) in Records.OrderBy(record => record.Key, StringComparer.Ordinal))
            {
                if (value is int number) json.WriteNumber(key, number);
                else json.WriteString(key, value.ToString());
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
