/*
 * Builds an AnimationController from one JSON file, checking names, types and ranges as it goes.
 * Read runs the parts in a fixed order: triggers, bools, states, then the start state and the
 * transitions, because later parts look names up in what earlier ones collected. ReadState goes
 * down through ReadClip and ReadTrack to small converters that turn a key's values into a number,
 * a vector or a sprite. A place string such as states.run.clip.scale[2] grows on the way down and
 * ends up in the exception. The collections belong to the instance and triggers and bools are
 * handed to the controller, so one reader serves one Read.
 */
using System.Numerics;
using System.Text.Json;
using Ravindle.Engine.Content;

namespace Ravindle.Engine.Animation;

/// <summary>Reads a controller file (format in docs/animation.md). Any mistake throws a <see cref="ContentException"/> naming the file and the place.</summary>
internal sealed class AnimationControllerReader
{
    /// <summary>
    /// Reserved: ReadState refuses it as a state name, so in "from" it can only mean every state,
    /// and in "to" it fails as an unknown state.
    /// </summary>
    private const string AnyState = "any";
    private static readonly string[] rootKeys = { "triggers", "bools", "start", "states", "transitions" };
    private static readonly string[] stateKeys = { "name", "clip" };
    private static readonly string[] clipKeys = { "duration", "loop", "scale", "rotation", "alpha", "offset", "sprite" };
    private static readonly string[] transitionKeys = { "from", "to", "trigger", "bool", "is", "atEnd" };

    private readonly ResourceLibrary library;
    private readonly string path;
    private readonly List<string> triggers = new();
    private readonly Dictionary<string, bool> bools = new();
    private readonly List<AnimationState> states = new();

    public AnimationControllerReader(ResourceLibrary library, string path)
    {
        this.library = library;
        this.path = path;
    }

    public AnimationController Read(string name)
    {
        // The document is disposed on return, so nothing that outlives Read may hold a
        // JsonElement; the readers copy out strings, numbers and flags.
        using var document = ContentJson.Parse(path);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw Error(null, "a controller file holds an object with \"states\"");
        CheckKeys(root, rootKeys, null);

        if (root.TryGetProperty("triggers", out var triggerList)) ReadTriggers(triggerList);
        if (root.TryGetProperty("bools", out var boolList)) ReadBools(boolList);
        if (!root.TryGetProperty("states", out var stateList) || stateList.ValueKind != JsonValueKind.Array || stateList.GetArrayLength() == 0)
            throw Error("states", "expected an array of at least one state");
        // Added one at a time, so ReadState can compare each name with the states before it.
        foreach (var state in stateList.EnumerateArray()) states.Add(ReadState(state));

        // The first state written is the default, which is why an empty array is refused above.
        var start = states[0];
        if (root.TryGetProperty("start", out var startName)) start = FindState(Text(startName, "start"), "start");

        var transitions = new List<AnimationTransition>();
        if (root.TryGetProperty("transitions", out var transitionList))
        {
            if (transitionList.ValueKind != JsonValueKind.Array) throw Error("transitions", "expected an array");
            var index = 0;
            foreach (var transition in transitionList.EnumerateArray()) transitions.Add(ReadTransition(transition, $"transitions[{index++}]"));
        }
        return new AnimationController(name, triggers, bools, states, start, transitions);
    }

    private void ReadTriggers(JsonElement list)
    {
        if (list.ValueKind != JsonValueKind.Array) throw Error("triggers", "expected an array of names");
        foreach (var item in list.EnumerateArray())
        {
            var trigger = Text(item, "triggers");
            if (triggers.Contains(trigger)) throw Error("triggers", $"the trigger '{trigger}' is listed twice");
            triggers.Add(trigger);
        }
    }

    private void ReadBools(JsonElement list)
    {
        if (list.ValueKind != JsonValueKind.Object) throw Error("bools", "expected {\"name\": starting value}");
        foreach (var entry in list.EnumerateObject())
        {
            if (entry.Value.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) throw Error("bools." + entry.Name, "expected true or false");
            // Needs the triggers to be read already; the order of the calls in Read sees to that.
            if (triggers.Contains(entry.Name)) throw Error("bools." + entry.Name, "a trigger has this name already");
            bools[entry.Name] = entry.Value.GetBoolean();
        }
    }

    private AnimationState ReadState(JsonElement json)
    {
        if (json.ValueKind != JsonValueKind.Object || !json.TryGetProperty("name", out var nameValue))
            throw Error("states", "each state is an object with a \"name\"");
        var name = Text(nameValue, "states");
        var where = "states." + name;
        CheckKeys(json, stateKeys, where);
        if (name == AnyState) throw Error(where, $"'{AnyState}' stands for every state in transitions; pick another name");
        if (states.Any(state => state.Name == name)) throw Error(where, "two states have this name");
        // A state without a clip shares the empty one, whose duration is 0, so an "atEnd"
        // transition out of it holds at once.
        var clip = json.TryGetProperty("clip", out var clipJson) ? ReadClip(clipJson, where + ".clip") : AnimationClip.Empty;
        return new AnimationState(name, clip);
    }

    private AnimationClip ReadClip(JsonElement json, string where)
    {
        if (json.ValueKind != JsonValueKind.Object) throw Error(where, "expected an object of tracks");
        CheckKeys(json, clipKeys, where);
        var loop = json.TryGetProperty("loop", out var loopValue) && Flag(loopValue, where + ".loop");
        // The converter decides how many values a key takes, the last argument how two keys mix.
        // Sprites cannot be mixed, so their null blend holds each picture until the next key.
        var scale = ReadTrack(json, "scale", where, UniformOrPair, Vector2.Lerp);
        var rotation = ReadTrack(json, "rotation", where, Single, Lerp);
        var alpha = ReadTrack(json, "alpha", where, Single, Lerp);
        var offset = ReadTrack(json, "offset", where, Pair, Vector2.Lerp);
        var picture = ReadTrack(json, "sprite", where, SpriteName, null);

        // Max skips the null of an absent track and gives null only when there are no tracks,
        // which becomes 0. Tracks ending at 0.5 and 1.2 give 1.2.
        var lastKey = new[] { scale?.LastTime, rotation?.LastTime, alpha?.LastTime, offset?.LastTime, picture?.LastTime }.Max() ?? 0;
        var duration = lastKey;
        if (json.TryGetProperty("duration", out var durationValue))
        {
            // A longer duration is allowed: with the last key at 1.2 and a duration of 1.5, the
            // final values hold for the last 0.3 s. As lastKey is at least 0, this also refuses a
            // negative duration.
            duration = Number(durationValue, where + ".duration");
            if (duration < lastKey) throw Error(where + ".duration", $"a key comes at {lastKey} s, after the end of the clip");
        }
        // AnimationClip.Apply takes the elapsed time modulo the duration, and modulo 0 gives NaN
        // instead of a time.
        if (loop && duration <= 0) throw Error(where + ".loop", "a looping clip needs a duration above 0");
        return new AnimationClip(duration, loop, scale, rotation, alpha, offset, picture);
    }

    /// <summary>A track is written [[time, value…], …] with times rising.</summary>
    private Track<T>? ReadTrack<T>(JsonElement clip, string key, string where, Func<JsonElement[], string, T> value, Func<T, T, float, T>? blend)
    {
        // Null means the track is absent, and the clip then leaves that property of the object
        // alone.
        if (!clip.TryGetProperty(key, out var json)) return null;
        where += "." + key;
        if (json.ValueKind != JsonValueKind.Array || json.GetArrayLength() == 0) throw Error(where, "expected [[time, value], …] with at least one key");
        var keys = new List<(double, T)>();
        foreach (var item in json.EnumerateArray())
        {
            // Each item adds one key or throws, so the count so far is this item's index.
            var at = $"{where}[{keys.Count}]";
            if (item.ValueKind != JsonValueKind.Array || item.GetArrayLength() < 2) throw Error(at, "expected [time, value]");
            var parts = item.EnumerateArray().ToArray();
            var time = Number(parts[0], at);
            if (time < 0) throw Error(at, "a key's time cannot be below 0");
            // Equal times pass. With keys at 1 s of value 0 and then 5, Track.Sample steps past
            // both and gives 5 from 1 s on, a jump without a blend. Its search stops at the first
            // later key, so falling times would hide keys.
            if (keys.Count > 0 && time < keys[^1].Item1) throw Error(at, "key times must rise through the track");
            // The length check above leaves at least one value after the time; the converter
            // checks the exact count.
            keys.Add((time, value(parts[1..], at)));
        }
        return new Track<T>(keys.ToArray(), blend);
    }

    /// <summary>
    /// The float counterpart of Vector2.Lerp: from 10 to 20 at 0.25 gives 12.5.
    /// </summary>
    private static float Lerp(float from, float to, float amount) => from + (to - from) * amount;

    private float Single(JsonElement[] values, string where) =>
        values.Length == 1 ? (float)Number(values[0], where) : throw Error(where, "expected [time, number]");

    private Vector2 Pair(JsonElement[] values, string where) =>
        values.Length == 2 ? new Vector2((float)Number(values[0], where), (float)Number(values[1], where)) : throw Error(where, "expected [time, x, y]");

    /// <summary>
    /// A single number fills both axes: [0.5, 2] scales by (2, 2), while [0.5, 2, 3] scales by (2,
    /// 3).
    /// </summary>
    private Vector2 UniformOrPair(JsonElement[] values, string where) =>
        values.Length == 1 ? new Vector2((float)Number(values[0], where)) : Pair(values, where);

    /// <summary>
    /// Names are resolved while the file is read, so a missing sprite is reported with its key here
    /// and not when the clip plays.
    /// </summary>
    private SpriteAsset SpriteName(JsonElement[] values, string where)
    {
        if (values.Length != 1) throw Error(where, "expected [time, \"sprite name\"]");
        var name = Text(values[0], where);
        return library.Sprite(name) ?? throw Error(where, $"no sprite named '{name}'");
    }

    private AnimationTransition ReadTransition(JsonElement json, string where)
    {
        if (json.ValueKind != JsonValueKind.Object) throw Error(where, "expected an object with \"from\" and \"to\"");
        CheckKeys(json, transitionKeys, where);
        if (!json.TryGetProperty("from", out var fromValue) || !json.TryGetProperty("to", out var toValue))
            throw Error(where, "a transition needs \"from\" (a state or \"any\") and \"to\"");
        var fromName = Text(fromValue, where + ".from");
        // A null source state is how AnimationTransition says "from any state".
        var from = fromName == AnyState ? null : FindState(fromName, where + ".from");
        var to = FindState(Text(toValue, where + ".to"), where + ".to");

        string? trigger = null, boolName = null;
        if (json.TryGetProperty("trigger", out var triggerValue))
        {
            trigger = Text(triggerValue, where + ".trigger");
            // Animator.SetTrigger ignores triggers the controller does not list, so a transition
            // waiting for an unlisted one could never be taken.
            if (!triggers.Contains(trigger)) throw Error(where + ".trigger", $"'{trigger}' is not in \"triggers\"");
        }
        if (json.TryGetProperty("bool", out var boolValue))
        {
            boolName = Text(boolValue, where + ".bool");
            // Animator looks the bool up by indexer while choosing a transition, which would throw
            // for a name missing here.
            if (!bools.ContainsKey(boolName)) throw Error(where + ".bool", $"'{boolName}' is not in \"bools\"");
        }
        // "bool" alone waits for true; adding "is": false makes the transition wait for false.
        var wanted = true;
        if (json.TryGetProperty("is", out var isValue))
        {
            if (boolName == null) throw Error(where + ".is", "\"is\" goes with \"bool\"");
            wanted = Flag(isValue, where + ".is");
        }
        var atEnd = json.TryGetProperty("atEnd", out var atEndValue) && Flag(atEndValue, where + ".atEnd");
        // With no condition the transition would hold on the first check and cut its state short.
        // An "atEnd" of false counts as no condition.
        if (trigger == null && boolName == null && !atEnd)
            throw Error(where, "a transition needs a \"trigger\", a \"bool\" or \"atEnd\": true");
        return new AnimationTransition(from, to, trigger, boolName, wanted, atEnd);
    }

    /// <summary>
    /// Valid only once all states are read. Names match exactly, including case.
    /// </summary>
    private AnimationState FindState(string name, string where) =>
        states.FirstOrDefault(state => state.Name == name) ?? throw Error(where, $"no state named '{name}'");

    /// <summary>
    /// Catches a misspelt optional key, which would otherwise be skipped without a word. Missing
    /// keys are left to the callers; a null place means the root object.
    /// </summary>
    private void CheckKeys(JsonElement json, string[] known, string? where)
    {
        foreach (var property in json.EnumerateObject())
            if (!known.Contains(property.Name))
                throw Error(where == null ? property.Name : where + "." + property.Name, $"unknown key; use one of {string.Join(", ", known)}");
    }

    private string Text(JsonElement value, string where) =>
        value.ValueKind == JsonValueKind.String ? value.GetString()! : throw Error(where, $"expected a name, found {value.GetRawText()}");

    /// <summary>
    /// The range limit also keeps the casts to float in the converters finite.
    /// </summary>
    private double Number(JsonElement value, string where) =>
        ContentNumber.TryRead(value, out var number) ? number : throw Error(where, $"expected {ContentNumber.Expected}, found {value.GetRawText()}");

    private bool Flag(JsonElement value, string where) =>
        value.ValueKind is JsonValueKind.True or JsonValueKind.False ? value.GetBoolean() : throw Error(where, "expected true or false");

    private ContentException Error(string? field, string problem) => new(path, null, field, problem);
}
