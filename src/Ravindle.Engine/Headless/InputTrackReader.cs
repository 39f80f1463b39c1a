/*
 * Turns a track's JSON text into an InputTrack, checking shape and values as it goes and reporting
 * what it refuses as a TrackException with the source and, inside the steps, the step's index.
 * Read parses the text and checks the top-level object, then hands the nested parts to
 * ReadRecords, ReadStart and ReadSteps. ReadSteps walks the steps in file order through ReadStep,
 * since what a pointer entry means depends on the steps before it. That pointer state lives in a
 * local passed by reference, so one read leaves nothing behind for the next.
 */
using System.Numerics;
using System.Text.Json;
using Ravindle.Engine.Content;
using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Input;

namespace Ravindle.Engine.Headless;

/// <summary>
/// Reads input tracks. Pointer steps are resolved here: a point is a press while the pointer is up and a drag
/// while it is down, so a release with the pointer up is caught on reading, not on playing.
/// </summary>
internal static class InputTrackReader
{
    /// <summary>
    /// Comments and trailing commas are let through, which suits tracks written by hand. A repeated
    /// property makes the parse itself fail, so the lookups below never have to choose between two
    /// values of one name.
    /// </summary>
    private static readonly JsonDocumentOptions jsonOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        AllowDuplicateProperties = false,
    };

    /// <summary>
    /// These lists both decide which keys are accepted and fill the error messages. A key that is
    /// read below but not listed here is refused as unknown before its reader runs.
    /// </summary>
    private static readonly string[] topKeys = { "scene", "records", "start", "finish", "contentHash", "gameVersion", "steps" };
    private static readonly string[] stepKeys = { "frames", "stick", "pointer", "release", "key", "text" };

    public static InputTrack Read(string json, string source)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, jsonOptions);
        }
        catch (JsonException error)
        {
            var problem = JsonProblem.Of(error);
            // The step is null because a syntax error stops the parse before there are steps to
            // count.
            throw new TrackException(source, null, problem.Place is { } place ? $"{place}: {problem.Reason}" : problem.Reason);
        }
        // The elements are views into the document and die with it, so everything the track keeps
        // is copied out as strings, numbers and finished lists before this block ends.
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new TrackException(source, null, "a track is an object with \"scene\", \"records\" and \"steps\"");
            // Optional keys are simply skipped when absent, so without this check a misspelled
            // "finish" would silently read as no finish.
            foreach (var property in root.EnumerateObject())
                if (Array.IndexOf(topKeys, property.Name) < 0)
                    throw new TrackException(source, null, $"unknown key \"{property.Name}\"; use {string.Join(", ", topKeys)}");

            if (!root.TryGetProperty("scene", out var scene) || scene.ValueKind != JsonValueKind.String || scene.GetString() == "")
                throw new TrackException(source, null, "\"scene\" must name the scene to start in");
            // Only a missing key gives the empty set; "records": null is present and is refused by
            // ReadRecords.
            var records = root.TryGetProperty("records", out var recordsElement) ? ReadRecords(recordsElement, source) : new SortedDictionary<string, object>(StringComparer.Ordinal);
            if (!root.TryGetProperty("steps", out var steps) || steps.ValueKind != JsonValueKind.Array)
                throw new TrackException(source, null, "\"steps\" must be an array of steps");
            var start = root.TryGetProperty("start", out var startElement) ? ReadStart(startElement, source) : null;
            int? finish = null;
            if (root.TryGetProperty("finish", out var finishElement))
            {
                // The kind is tested first because TryGetInt32 throws on an element that is not a
                // number. It returns false for 2.5 or 3000000000, so those get the same message as
                // -1; 0 is accepted.
                if (finishElement.ValueKind != JsonValueKind.Number || !finishElement.TryGetInt32(out var at) || at < 0)
                    throw new TrackException(source, null, $"\"finish\" must be a whole number of frames, found {Shown(finishElement)}");
                finish = at;
            }
            string? contentHash = null;
            if (root.TryGetProperty("contentHash", out var hashElement))
            {
                if (hashElement.ValueKind != JsonValueKind.String || !IsHash(hashElement.GetString()!))
                    throw new TrackException(source, null, $"\"contentHash\" must be up to 64 lower-case hex digits, found {Shown(hashElement)}");
                contentHash = hashElement.GetString();
            }
            string? gameVersion = null;
            if (root.TryGetProperty("gameVersion", out var versionElement))
            {
                if (versionElement.ValueKind != JsonValueKind.String || !IsVersion(versionElement.GetString()!))
                    throw new TrackException(source, null, $"\"gameVersion\" must be a version of up to {MaxVersionLength} letters, digits and . + - _, found {Shown(versionElement)}");
                gameVersion = versionElement.GetString();
            }
            // The steps are read last, so a problem in the top-level values is reported before one
            // in a step.
            return new InputTrack(source, scene.GetString()!, records, ReadSteps(steps, source), start, finish, contentHash, gameVersion);
        }
    }

    private static SortedDictionary<string, object> ReadRecords(JsonElement element, string source)
    {
        if (element.ValueKind != JsonValueKind.Object)
            throw new TrackException(source, null, "\"records\" must be an object of keys and values");
        var records = new SortedDictionary<string, object>(StringComparer.Ordinal);
        foreach (var record in element.EnumerateObject())
        {
            // A refused name can hold anything, so the message escapes and shortens it; the
            // message further down can show the name as it is, since it has passed this check.
            if (!IsPlainName(record.Name))
                throw new TrackException(source, null,
                    $"record \"{LogText.Value(record.Name, 40)}\" is not a record name: use letters, digits, '_', '-' and spaces");
            // A number that does not fit an int, such as 2147483648 or 1.5, fails the guard and
            // falls to the last arm along with booleans, null, arrays and objects. Values are
            // therefore only ever int or string, as InputTrack.Records promises.
            records[record.Name] = record.Value.ValueKind switch
            {
                JsonValueKind.String => record.Value.GetString()!,
                JsonValueKind.Number when record.Value.TryGetInt32(out var number) => number,
                _ => throw new TrackException(source, null,
                    $"record \"{record.Name}\" must be a whole number (32-bit) or a string, found {Shown(record.Value)}"),
            };
        }
        return records;
    }

    private static TrackStart ReadStart(JsonElement element, string source)
    {
        // Two properties in all, with both names found, means there is no third, unknown one. Each
        // kind test stands before the read that would throw on another kind.
        if (element.ValueKind == JsonValueKind.Object && element.EnumerateObject().Count() == 2
            && element.TryGetProperty("frame", out var frame) && frame.ValueKind == JsonValueKind.Number && frame.TryGetInt64(out var at) && at >= 0
            && element.TryGetProperty("random", out var random) && random.ValueKind == JsonValueKind.String
            && TrackStart.TryParseRandom(random.GetString()!, out var state))
            return new TrackStart(at, state);
        throw new TrackException(source, null,
            $"\"start\" must be {{\"frame\": N, \"random\": 16 hex digits}}, found {Shown(element)}");
    }

    private const int MaxVersionLength = 64;

    // A player's file: a short plain version, never text that could pass for something else in a message.
    private static bool IsVersion(string text) =>
        text.Length is > 0 and <= MaxVersionLength && text.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '+' or '-' or '_');

    /// <summary>
    /// The length is free from 1 to 64, but "AB12" fails where "ab12" passes, so one hash has one
    /// spelling.
    /// </summary>
    private static bool IsHash(string text) => text.Length is > 0 and <= 64 && text.All(char.IsAsciiHexDigitLower);

    /// <summary>Every record the game keeps has such a name; anything else in a track is a slip or a trick.</summary>
    private static bool IsPlainName(string name) =>
        name.Length > 0 && name.All(c => char.IsLetterOrDigit(c) || c is '_' or '-' or ' ');

    private static List<TrackStep> ReadSteps(JsonElement steps, string source)
    {
        var read = new List<TrackStep>();
        Vector2? pointer = null;
        // A long, so the sum can pass the int limit and be caught: a total of 2147483647 plus a
        // step of 1 gives 2147483648 and is refused. InputTrack.FrameCount adds the same numbers
        // as ints and relies on this.
        long frames = 0;
        var index = 0;
        foreach (var step in steps.EnumerateArray())
        {
            var next = ReadStep(step, ref pointer, source, index);
            frames += next.Frames;
            // Frames are counted in ints everywhere; 2^31 of them is over a year of play anyway.
            if (frames > int.MaxValue)
                throw new TrackException(source, index, $"the steps add up to more than {int.MaxValue} frames, the most a track can hold");
            read.Add(next);
            index++;
        }
        return read;
    }

    /// <param name="pointer">Where the pointer is down before the step, or null while up; updated by the step.</param>
    private static TrackStep ReadStep(JsonElement step, ref Vector2? pointer, string source, int index)
    {
        // Returns the exception instead of throwing it, so that "throw Error(...)" visibly ends
        // the path for the compiler, and Point can be given it to report under the same step.
        TrackException Error(string problem) => new(source, index, problem);

        if (step.ValueKind != JsonValueKind.Object) throw Error($"a step is an object such as {{\"frames\": 10}}, found {Shown(step)}");
        foreach (var property in step.EnumerateObject())
            if (Array.IndexOf(stepKeys, property.Name) < 0)
                throw Error($"unknown key \"{property.Name}\"; use {string.Join(", ", stepKeys)}");

        // At least 1, since a step of 0 frames would carry input that belongs to no frame. The
        // message looks the key up again to tell a missing value from a wrong one.
        if (!step.TryGetProperty("frames", out var framesElement) || framesElement.ValueKind != JsonValueKind.Number
            || !framesElement.TryGetInt32(out var frames) || frames < 1)
            throw Error($"\"frames\" must be a whole number of at least 1, found {(step.TryGetProperty("frames", out var f) ? Shown(f) : "nothing")}");

        Vector2? stick = step.TryGetProperty("stick", out var stickElement) ? Point(stickElement, "stick", Error) : null;

        // With the pointer up, [1, 2] gives a press, a following [3, 4] a drag, and "release" then
        // a release at [3, 4], the last known point, since a release names none. The next point is
        // a press again. A step with neither key leaves the pointer as it was, and a track may end
        // with it down.
        PointerEvent? touch = null;
        if (step.TryGetProperty("release", out var release))
        {
            if (release.ValueKind != JsonValueKind.True) throw Error($"\"release\" can only be true, found {Shown(release)}");
            if (step.TryGetProperty("pointer", out _)) throw Error("a step cannot both move and release the pointer");
            if (pointer == null) throw Error("\"release\" with the pointer already up; press it first with \"pointer\"");
            touch = new PointerEvent(PointerPhase.Release, pointer.Value);
            pointer = null;
        }
        else if (step.TryGetProperty("pointer", out var pointerElement))
        {
            var at = Point(pointerElement, "pointer", Error);
            // The phase depends on where the pointer was before this step, so it is chosen before
            // the position is overwritten.
            touch = new PointerEvent(pointer == null ? PointerPhase.Press : PointerPhase.Drag, at);
            pointer = at;
        }

        KeyChord? key = null;
        if (step.TryGetProperty("key", out var keyElement))
        {
            var name = keyElement.ValueKind == JsonValueKind.String ? keyElement.GetString()! : "";
            // The names come from the enum itself, so a key added there shows up in this message
            // without a change here.
            if (!KeyChord.TryParse(name, out var chord))
                throw Error($"\"key\" must be one of {string.Join(", ", Enum.GetNames<Key>())}, optionally after Shift+, found {Shown(keyElement)}");
            key = chord;
        }
        string? text = null;
        if (step.TryGetProperty("text", out var textElement))
        {
            // Empty text is refused; a step that types nothing leaves the key out.
            if (textElement.ValueKind != JsonValueKind.String || textElement.GetString() is not { Length: > 0 } typed)
                throw Error($"\"text\" must be the characters typed, found {Shown(textElement)}");
            text = typed;
        }
        return new TrackStep(frames, stick, touch, key, text);
    }

    private static Vector2 Point(JsonElement element, string what, Func<string, TrackException> error)
    {
        if (element.ValueKind == JsonValueKind.Array && element.GetArrayLength() == 2
            && element[0].ValueKind == JsonValueKind.Number && element[1].ValueKind == JsonValueKind.Number)
        {
            // JSON has no way to write NaN or infinity, but a number too large for a float, such
            // as 1e39, can come out infinite. The finite test sends it to the error below.
            var point = new Vector2(element[0].GetSingle(), element[1].GetSingle());
            if (float.IsFinite(point.X) && float.IsFinite(point.Y)) return point;
        }
        throw error($"\"{what}\" must be [x, y], found {Shown(element)}");
    }

    /// <summary>
    /// Quotes the value as written in the track, quotation marks included, cut to 40 characters and
    /// an ellipsis so that a huge array cannot swamp the message.
    /// </summary>
    private static string Shown(JsonElement value)
    {
        var text = value.GetRawText();
        return text.Length > 40 ? text[..40] + "…" : text;
    }
}
