/*
 * Turns one JSON document into objects with their components filled in, for SceneLoader and
 * ResourceLibrary. BuildScene and BuildTemplate both parse the document, let MakeObject walk it
 * recursively, then call BindPending. The walk fills two shared collections: ids, which finds
 * objects by id, and pending, which queues field values. A template named on the way comes from
 * the library, built by a builder of its own, so its fields are already set when it is copied
 * here. Neither entry point clears ids, so a builder serves one document.
 */
using System.Numerics;
using System.Text.Json;
using Ravindle.Engine.Core;

namespace Ravindle.Engine.Content;

/// <summary>
/// Reads one scene or template file into detached objects. First every object is made and its id recorded,
/// then every field is set, so references may point forwards. Any mistake throws a <see cref="ContentException"/>
/// naming the file, the object and the field, and nothing of the half-built tree escapes.
/// </summary>
internal sealed class SceneBuilder
{
    /// <summary>
    /// A closed list: MakeObject rejects other keys, so a misspelt "postion" is an error instead of
    /// being skipped. A new key must be added here as well as read there.
    /// </summary>
    private static readonly HashSet<string> objectKeys = new() { "id", "name", "tag", "active", "position", "rotation", "scale", "components", "children", "template", "set" };

    private readonly ResourceLibrary library;
    private readonly string path;
    private readonly string? text;
    /// <summary>
    /// Holds the document's own ids and, for a template instance with an id, the ids inside it:
    /// instance "door" of a template holding "hinge" adds "door/hinge".
    /// </summary>
    private readonly Dictionary<string, SceneObject> ids = new();
    /// <summary>
    /// Kept in the order written, which matters: when two entries set the same field, the later one
    /// wins.
    /// </summary>
    private readonly List<PendingField> pending = new();

    /// <param name="path">The file read, which messages name.</param>
    /// <param name="text">The document itself when it is held in memory; <paramref name="path"/> then only names it.</param>
    public SceneBuilder(ResourceLibrary library, string path, string? text = null)
    {
        this.library = library;
        this.path = path;
        this.text = text;
    }

    public List<SceneObject> BuildScene()
    {
        using var document = Parse();
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw Error(null, null, "a scene file holds an object with an \"objects\" array");
        var roots = new List<SceneObject>();
        // An object with no "objects" key passes the loop untouched and gives an empty list.
        foreach (var property in root.EnumerateObject())
        {
            if (property.Name != "objects") throw Error(null, property.Name, "a scene file has only \"objects\"");
            if (property.Value.ValueKind != JsonValueKind.Array) throw Error(null, "objects", "expected an array of objects");
            foreach (var written in property.Value.EnumerateArray()) roots.Add(MakeObject(written, ""));
        }
        // Must wait until the loop is done, because only then does ids hold the objects of the
        // whole file.
        BindPending();
        return roots;
    }

    public Template BuildTemplate(string name)
    {
        using var document = Parse();
        // A template file is a single object at its root, without the "objects" wrapper of a
        // scene.
        var root = MakeObject(document.RootElement, "");
        BindPending();
        // The ids include those of nested instances. If this template holds "a/b", a scene
        // instance "x" of it records "x/a/b".
        return new Template(name, root, new Dictionary<string, SceneObject>(ids));
    }

    private JsonDocument Parse() => text == null ? ContentJson.Parse(path) : ContentJson.ParseText(text, path);

    private SceneObject MakeObject(JsonElement written, string idPrefix)
    {
        if (written.ValueKind != JsonValueKind.Object) throw Error(null, null, "each object is a JSON object");
        var id = OptionalString(written, "id", null);
        // Names the object in messages by the best thing it has: id, then name, then template.
        var label = id ?? OptionalString(written, "name", null) ?? OptionalString(written, "template", null) ?? "(unnamed)";
        foreach (var property in written.EnumerateObject())
            if (!objectKeys.Contains(property.Name)) throw Error(label, property.Name, $"unknown object key; use one of {string.Join(", ", objectKeys)}");

        SceneObject made;
        var templateName = OptionalString(written, "template", label);
        if (templateName != null)
        {
            // Asked first so that a missing template is reported against this file and object;
            // library.Template would name the prefabs file instead.
            if (!library.HasTemplate(templateName)) throw Error(label, "template", ResourceLibrary.WhyMissing(templateName, "template"));
            var template = library.Template(templateName);
            // The map leads from each prototype node to its copy, so inner ids point at this
            // instance and not at the shared prototype. Without an id on the instance, its inner
            // objects are not recorded and nothing can refer to them.
            made = ObjectCopier.Copy(template.Prototype, template.Prototype.Name, out var map);
            if (id != null)
                foreach (var (innerId, node) in template.Ids) ids[idPrefix + id + "/" + innerId] = map[node];
        }
        else made = new SceneObject(id ?? "object");

        if (id != null)
        {
            // Ids are unique over the whole document, however deep the object sits. Two instances
            // sharing an id overwrite each other's inner ids just above, but are then stopped
            // here.
            if (!ids.TryAdd(idPrefix + id, made)) throw Error(label, "id", $"the id '{id}' is used twice");
        }
        // From here on, keys that are present replace what the object started with, and absent
        // keys leave it: a template's values for a copy, or the id (else "object") as the name of
        // a plain object.
        if (OptionalString(written, "name", label) is { } name) made.Name = name;
        if (OptionalString(written, "tag", label) is { } tag) made.Tag = tag;
        if (written.TryGetProperty("active", out var active))
        {
            if (active.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) throw Error(label, "active", "expected true or false");
            made.SetActive(active.GetBoolean());
        }
        if (written.TryGetProperty("position", out var position)) made.LocalPosition = ReadDirect<Vector3>(position, label, "position");
        if (written.TryGetProperty("rotation", out var rotation)) made.LocalRotation = ReadDirect<float>(rotation, label, "rotation");
        if (written.TryGetProperty("scale", out var scale))
        {
            var read = ReadDirect<Vector3>(scale, label, "scale");
            // Reading two numbers as a Vector3 leaves Z at 0, which would flatten the object, so
            // [2, 3] becomes a scale of (2, 3, 1). The length can be asked for because ReadDirect
            // has already refused anything but an array.
            made.LocalScale = scale.GetArrayLength() == 2 ? read with { Z = 1f } : read;
        }
        if (written.TryGetProperty("components", out var components))
        {
            if (components.ValueKind != JsonValueKind.Array) throw Error(label, "components", "expected an array");
            // On a template instance these join the copied components, and being queued before
            // "set" they can be overridden by it.
            foreach (var component in components.EnumerateArray()) AddComponent(made, component, label);
        }
        if (written.TryGetProperty("set", out var overrides))
        {
            if (templateName == null) throw Error(label, "set", "only a template instance has fields to set");
            // Runs before the children are made, so "set" reaches what the template brought and
            // not the children written beside it. Without an id the prefix is just "/", under
            // which none of this instance's objects were recorded, so only the key "" works.
            ApplyOverrides(made, overrides, label, idPrefix + id + "/");
        }
        if (written.TryGetProperty("children", out var children))
        {
            if (children.ValueKind != JsonValueKind.Array) throw Error(label, "children", "expected an array");
            // The prefix is passed on unchanged, so a child's id stands alone and does not include
            // its parent's.
            foreach (var child in children.EnumerateArray()) made.AttachChildUnchecked(MakeObject(child, idPrefix));
        }
        return made;
    }

    private void AddComponent(SceneObject target, JsonElement written, string label)
    {
        if (written.ValueKind != JsonValueKind.Object || !written.TryGetProperty("type", out var typeName) || typeName.ValueKind != JsonValueKind.String)
            throw Error(label, "components", "each component is an object with a \"type\"");
        var type = library.ComponentType(typeName.GetString()!) ?? throw Error(label, typeName.GetString(), "unknown component type");
        // Relies on RegisterComponents, which admits only concrete component types with a public
        // parameterless constructor.
        var component = (Component)Activator.CreateInstance(type)!;
        target.AddUnchecked(component);
        QueueFields(component, written, label, skipType: true);
    }

    /// <summary>"set": {"innerId": {"Component": {"field": value}}}; the key "" is the instance's root.</summary>
    private void ApplyOverrides(SceneObject instance, JsonElement overrides, string label, string innerPrefix)
    {
        if (overrides.ValueKind != JsonValueKind.Object) throw Error(label, "set", "expected {\"inner id\": {\"Component\": {fields}}}");
        foreach (var entry in overrides.EnumerateObject())
        {
            // An id alone is not enough: IsInside makes sure the object found belongs to this
            // instance, not to some other part of the document.
            var target = entry.Name == "" ? instance : ids.GetValueOrDefault(innerPrefix + entry.Name);
            if (target == null || !IsInside(target, instance))
                throw Error(label, "set." + entry.Name, "the template has no object with this id (give the instance an id to reach inside it)");
            if (entry.Value.ValueKind != JsonValueKind.Object) throw Error(label, "set." + entry.Name, "expected {\"Component\": {fields}}");
            foreach (var byComponent in entry.Value.EnumerateObject())
            {
                var type = library.ComponentType(byComponent.Name) ?? throw Error(label, "set." + entry.Name + "." + byComponent.Name, "unknown component type");
                // Overrides change components the object already has; they do not add any.
                var component = target.Get(type) ?? throw Error(label, "set." + entry.Name + "." + byComponent.Name, $"'{target.Name}' has no {byComponent.Name}");
                QueueFields(component, byComponent.Value, label, skipType: false);
            }
        }
    }

    /// <summary>
    /// Climbs from the node through its parents; the root counts as inside itself.
    /// </summary>
    private static bool IsInside(SceneObject node, SceneObject root)
    {
        for (var walk = node; walk != null; walk = walk.Parent)
            if (walk == root) return true;
        return false;
    }

    private void QueueFields(Component component, JsonElement fields, string label, bool skipType)
    {
        var type = component.GetType();
        if (fields.ValueKind != JsonValueKind.Object) throw Error(label, type.Name, "expected an object of fields");
        foreach (var field in fields.EnumerateObject())
        {
            // In a "components" entry "type" names the component itself, whereas under "set" it is
            // looked up like any other field.
            if (skipType && field.Name == "type") continue;
            var member = BindableMember.Find(type, field.Name);
            if (member == null)
            {
                // Names the type declares as legacy are dropped quietly, so older files still
                // load; other unknown names stop the build.
                if (IgnoredLegacyFieldsAttribute.Ignores(type, field.Name)) continue;
                throw Error(label, $"{type.Name}.{field.Name}", $"{type.Name} has no field '{field.Name}'");
            }
            // The clone does not depend on the JsonDocument, which is disposed when the build
            // method returns.
            pending.Add(new PendingField(component, member, field.Value.Clone(), label));
        }
    }

    private void BindPending()
    {
        var reader = new ValueReader(library, id => ids.GetValueOrDefault(id));
        foreach (var field in pending)
        {
            object? value;
            try
            {
                value = reader.Read(field.Value, field.Member.Type);
            }
            catch (ValueException error)
            {
                // The reader knows only the value, so the place is added here. Other exceptions,
                // such as a ContentException from a template file, pass through with their own
                // location.
                throw Error(field.ObjectLabel, $"{field.Component.GetType().Name}.{field.Member.Name}", error.Message);
            }
            field.Member.Set(field.Component, value);
        }
        pending.Clear();
    }

    private T ReadDirect<T>(JsonElement value, string label, string key)
    {
        try
        {
            // The resolver finds no ids, which suits the types read this way, Vector3 and float.
            // Neither can come back null, since the reader refuses null for value types.
            return (T)new ValueReader(library, _ => null).Read(value, typeof(T))!;
        }
        catch (ValueException error)
        {
            throw Error(label, key, error.Message);
        }
    }

    /// <summary>
    /// A missing key gives null, but a key written as null is an error, because its kind is not a
    /// string.
    /// </summary>
    private string? OptionalString(JsonElement written, string key, string? label)
    {
        if (!written.TryGetProperty(key, out var value)) return null;
        if (value.ValueKind != JsonValueKind.String) throw Error(label ?? "(unnamed)", key, "expected a string");
        return value.GetString();
    }

    private ContentException Error(string? objectLabel, string? field, string problem) => new(path, objectLabel, field, problem);

    /// <summary>
    /// Carries the object's label along, since the JSON object it came from is out of reach when
    /// the field is bound.
    /// </summary>
    private sealed record PendingField(Component Component, BindableMember Member, JsonElement Value, string ObjectLabel);
}
