/*
 * Lays out an input track's JSON by hand in a StringBuilder, which is what lets each record and
 * step have its own line. Write emits the fields in a fixed order and calls Step for every step;
 * Step in turn calls Point for stick and pointer positions. Names, keys and typed text go through
 * JsonSerializer, so quotes and control characters in them come out escaped.
 */
using System.Text;
using System.Text.Json;
using Ravindle.Engine.Input;
using Ravindle.Engine.Storage;

namespace Ravindle.Engine.Headless;

/// <summary>Writes a track in the form <see cref="InputTrackReader"/> reads, one step a line so a kept run stays readable.</summary>
internal static class InputTrackWriter
{
    public static string Write(InputTrack track)
    {
        var text = new StringBuilder();
        text.Append("{\n  \"scene\": ").Append(JsonSerializer.Serialize(track.Scene, RecordJson.Default.String)).Append(",\n  \"records\": {");
        var first = true;
        foreach (var (key, value) in track.Records)
        {
            // A record value has to be an int or a string; another type fails the cast with
            // InvalidCastException.
            text.Append(first ? "\n    " : ",\n    ").Append(JsonSerializer.Serialize(key, RecordJson.Default.String)).Append(": ")
                .Append(value is int number ? JsonSerializer.Serialize(number, RecordJson.Default.Int32) : JsonSerializer.Serialize((string)value, RecordJson.Default.String));
            first = false;
        }
        // With no records, first is still true and the object closes on its own line as {}.
        text.Append(first ? "},\n" : "\n  },\n");
        // Absent optional fields are left out, not written as null. Each one present brings its
        // own trailing comma, which stays valid JSON because "steps" always follows.
        if (track.Start is { } start)
            text.Append("  \"start\": { \"frame\": ").Append(start.Frame).Append(", \"random\": \"").Append(start.RandomText).Append("\" },\n");
        if (track.Finish is { } finish) text.Append("  \"finish\": ").Append(finish).Append(",\n");
        if (track.ContentHash is { } hash) text.Append("  \"contentHash\": \"").Append(hash).Append("\",\n");
        if (track.GameVersion is { } version) text.Append("  \"gameVersion\": ").Append(JsonSerializer.Serialize(version, RecordJson.Default.String)).Append(",\n");
        text.Append("  \"steps\": [");
        for (var i = 0; i < track.Steps.Count; i++)
            text.Append(i == 0 ? "\n    " : ",\n    ").Append(Step(track.Steps[i]));
        text.Append(track.Steps.Count == 0 ? "]\n}\n" : "\n  ]\n}\n");
        return text.ToString();
    }

    private static string Step(TrackStep step)
    {
        var text = new StringBuilder("{ \"frames\": ").Append(step.Frames);
        if (step.Stick is { } stick) text.Append(", \"stick\": ").Append(Point(stick));
        // A release drops its position, while press and drag are both written as "pointer": a
        // press at (1, 2) gives "pointer": [1, 2].
        if (step.Pointer is { } pointer)
            text.Append(pointer.Phase == PointerPhase.Release ? ", \"release\": true" : ", \"pointer\": " + Point(pointer.Position));
        if (step.Key is { } key) text.Append(", \"key\": ").Append(JsonSerializer.Serialize(key.ToString(), RecordJson.Default.String));
        if (step.Text is { } typed) text.Append(", \"text\": ").Append(JsonSerializer.Serialize(typed, RecordJson.Default.String));
        return text.Append(" }").ToString();
    }

    // The shortest text that reads back as the same float, so a replay holds the stick exactly where the run did.
    private static string Point(System.Numerics.Vector2 point) =>
        $"[{JsonSerializer.Serialize(point.X, RecordJson.Default.Single)}, {JsonSerializer.Serialize(point.Y, RecordJson.Default.Single)}]";
}
