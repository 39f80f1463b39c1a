/*
 * Converts JSON by the type the receiving member asks for, not by the look of the value. Read
 * tests the type case by case and hands the harder ones to helpers; arrays, lists and call
 * arguments come back to Read for their parts, so they can nest. Names are looked up in the
 * library, and object ids through the resolver given to the constructor, so ids must be complete
 * before references are read. SceneBuilder therefore uses it for component fields only after the
 * whole tree exists.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Ravindle.Engine.Core;
using Ravindle.Engine.Rendering;

namespace Ravindle.Engine.Content;

/// <summary>Turns a JSON value into a value of a component member's type. Mistakes throw <see cref="ValueException"/>.</summary>
internal sealed class ValueReader
{
    private readonly ResourceLibrary library;
    /// <summary>
    /// Returns null for an unknown id, which the callers here turn into a ValueException.
    /// </summary>
    private readonly Func<string, SceneObject?> resolveId;

    public ValueReader(ResourceLibrary library, Func<string, SceneObject?> resolveId)
    {
        this.library = library;
        this.resolveId = resolveId;
    }

    public object? Read(JsonElement value, Type type)
    {
        if (value.ValueKind == JsonValueKind.Null)
        {
            // Nullable value types count as value types too, so null is refused for them as well.
            if (type.IsValueType) throw new ValueException($"null is not a {Describe(type)}");
            return null;
        }
        if (type == typeof(bool)) return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Expected("true or false", value),
        };
        // Fractions and numbers out of range are refused, not rounded or cut: 1.5 and 3000000000
        // both fail for an int.
        if (type == typeof(int)) return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i) ? i : throw Expected("a whole number", value);
        if (type == typeof(long)) return value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out var l) ? l : throw Expected("a whole number", value);
        if (type == typeof(float)) return (float)Number(value);
        if (type == typeof(double)) return Number(value);
        if (type == typeof(string)) return value.ValueKind == JsonValueKind.String ? value.GetString() : throw Expected("a string", value);
        if (type.IsEnum) return ReadEnum(value, type);
        if (type == typeof(Vector2)) { var n = Numbers(value, 2, 2); return new Vector2(n[0], n[1]); }
        // The third number may be left out: [4, 5] reads as (4, 5, 0).
        if (type == typeof(Vector3)) { var n = Numbers(value, 2, 3); return new Vector3(n[0], n[1], n.Length > 2 ? n[2] : 0f); }
        if (type == typeof(Color)) return ReadColor(value);
        if (type == typeof(SceneObject)) return Object(value);
        // The file gives an object's id, and the member's type picks the component on it. An
        // unknown id is reported before a missing component.
        if (typeof(Component).IsAssignableFrom(type)) return ComponentOn(Object(value), type, Text(value));
        // HasTemplate is asked first so that a missing name becomes a ValueException, which the
        // builder can pin to the field.
        if (type == typeof(Template))
            return library.HasTemplate(Text(value)) ? library.Template(Text(value)) : throw new ValueException(ResourceLibrary.WhyMissing(Text(value), "template"));
        // Looking a sprite up also adds its name to the library's SpritesAskedFor set, even when
        // no such sprite is declared.
        if (type == typeof(SpriteAsset)) return library.Sprite(Text(value)) ?? throw new ValueException($"no sprite named '{Text(value)}'");
        if (type == typeof(SoundClip)) return library.Clip(Text(value)) ?? throw new ValueException($"no sound clip named '{Text(value)}'");
        if (type == typeof(MethodCall)) return ReadCall(value);
        // Tried before arrays and lists, so a reader registered for such a type takes precedence
        // over reading it item by item.
        if (library.NamedResourceReader(type) is { } named) return named(Text(value));
        if (type.IsArray) return ReadArray(value, type.GetElementType()!);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return ReadList(value, type);
        throw new ValueException($"scene files cannot set a {Describe(type)}");
    }

    private static object ReadEnum(JsonElement value, Type type)
    {
        // Case is ignored. TryParse also accepts digits in a string, so "99" would parse for an
        // enum of three members; IsDefined turns away values that no member has.
        if (value.ValueKind == JsonValueKind.String && Enum.TryParse(type, value.GetString(), true, out var parsed) && Enum.IsDefined(type, parsed!))
            return parsed!;
        throw Expected("one of " + string.Join(", ", Enum.GetNames(type)), value);
    }

    /// <summary>
    /// Both bounds are inclusive, and the result is as long as the array written, so callers check
    /// Length for the optional last number.
    /// </summary>
    private static float[] Numbers(JsonElement value, int min, int max)
    {
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() < min || value.GetArrayLength() > max)
            throw Expected(min == max ? $"an array of {min} numbers" : $"an array of {min} to {max} numbers", value);
        var numbers = new float[value.GetArrayLength()];
        var index = 0;
        foreach (var item in value.EnumerateArray())
        {
            // Confines items to JSON numbers before ContentNumber sees them; the message shows the
            // whole array, not the single item.
            if (item.ValueKind != JsonValueKind.Number) throw Expected("numbers only", value);
            numbers[index++] = (float)Number(item);
        }
        return numbers;
    }

    /// <summary>
    /// ContentNumber decides what counts as a number and also supplies the wording for the message,
    /// so the two stay in step.
    /// </summary>
    private static double Number(JsonElement value) =>
        ContentNumber.TryRead(value, out var number) ? number : throw Expected(ContentNumber.Expected, value);

    private static Color ReadColor(JsonElement value)
    {
        // A string that does not parse falls through to the error at the end, which lists the
        // accepted forms.
        if (value.ValueKind == JsonValueKind.String && Color.TryParse(value.GetString()!, out var color)) return color;
        if (value.ValueKind == JsonValueKind.Array)
        {
            var n = Numbers(value, 3, 4);
            // Alpha defaults to 1, so [1, 0, 0] gives the same colour as [1, 0, 0, 1].
            return new Color(n[0], n[1], n[2], n.Length > 3 ? n[3] : 1f);
        }
        throw Expected("a colour \"#RRGGBB\", \"#RRGGBBAA\" or [r, g, b, a]", value);
    }

    private static string Text(JsonElement value) =>
        value.ValueKind == JsonValueKind.String ? value.GetString()! : throw Expected("a name", value);

    private SceneObject Object(JsonElement value)
    {
        var id = Text(value);
        return resolveId(id) ?? throw new ValueException($"no object with id '{id}'");
    }

    private static Component ComponentOn(SceneObject target, Type type, string id) =>
        target.Get(type) ?? throw new ValueException($"object '{id}' has no {type.Name}");

    /// <summary>
    /// Gathers the keys first, in whatever order they come, and resolves them afterwards, since the
    /// method can only be looked up once the component type is known.
    /// </summary>
    private MethodCall ReadCall(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Object) throw Expected("{\"object\": id, \"component\": type, \"method\": name}", value);
        string? objectId = null, componentName = null, methodName = null;
        // Stays null only when the key is absent. A written "argument": null is an element of kind
        // Null, so it still counts as one argument.
        JsonElement? argument = null;
        foreach (var property in value.EnumerateObject())
        {
            switch (property.Name)
            {
                case "object": objectId = Text(property.Value); break;
                case "component": componentName = Text(property.Value); break;
                case "method": methodName = Text(property.Value); break;
                case "argument": argument = property.Value; break;
                default: throw new ValueException($"a method call has no '{property.Name}'");
            }
        }
        if (objectId == null || componentName == null || methodName == null)
            throw new ValueException("a method call needs \"object\", \"component\" and \"method\"");
        var target = resolveId(objectId) ?? throw new ValueException($"no object with id '{objectId}'");
        var type = library.ComponentType(componentName) ?? throw new ValueException($"unknown component '{componentName}'");
        // The object must already carry this component; the call is bound to that instance.
        var component = ComponentOn(target, type, objectId);
        var parameters = argument == null ? 0 : 1;
        // Matches on the C# name or the scene name, the number of parameters and a void return.
        // The argument's type plays no part: among overloads with equally many parameters, the
        // first one reflection lists is taken.
        var method = type.GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .FirstOrDefault(m => SceneNameAttribute.Names(m, methodName) && m.GetParameters().Length == parameters && m.ReturnType == typeof(void))
            ?? throw new ValueException($"{componentName} has no public method {methodName} taking {parameters} argument(s)");
        // The parameter's type drives the reading, so an argument may be anything Read handles, an
        // object id for instance.
        var value0 = argument == null ? null : Read(argument.Value, method.GetParameters()[0].ParameterType);
        return new MethodCall(component, method, value0);
    }

    private Array ReadArray(JsonElement value, Type elementType)
    {
        if (value.ValueKind != JsonValueKind.Array) throw Expected("an array", value);
        var array = Array.CreateInstance(elementType, value.GetArrayLength());
        var index = 0;
        // Arguments are evaluated left to right, so Item and SetValue both get the index before it
        // is raised.
        foreach (var item in value.EnumerateArray()) array.SetValue(Item(item, elementType, index), index++);
        return array;
    }

    private IList ReadList(JsonElement value, Type listType)
    {
        if (value.ValueKind != JsonValueKind.Array) throw Expected("an array", value);
        var elementType = listType.GetGenericArguments()[0];
        // Creates the member's exact list type, such as List<int>, and fills it through the
        // non-generic IList, as the element type is known only at run time.
        var list = (IList)Activator.CreateInstance(listType)!;
        var index = 0;
        foreach (var item in value.EnumerateArray()) list.Add(Item(item, elementType, index++));
        return list;
    }

    private object? Item(JsonElement item, Type elementType, int index)
    {
        try
        {
            return Read(item, elementType);
        }
        catch (ValueException error)
        {
            // Adds the position, counted from 0. Nested arrays stack these up, as in "item 2: item
            // 0: expected a string, found 7".
            throw new ValueException($"item {index}: {error.Message}");
        }
    }

    private static ValueException Expected(string what, JsonElement got) =>
        new($"expected {what}, found {Shown(got)}");

    private static string Shown(JsonElement value)
    {
        var text = value.GetRawText();
        // Keeps messages short: a text of 45 characters is shown as its first 40 and an ellipsis.
        return text.Length > 40 ? text[..40] + "…" : text;
    }

    /// <summary>
    /// Generic type names end in a backtick and a count, which is cut off: List&lt;int&gt; is shown
    /// as "List of Int32". Only the first type argument is named.
    /// </summary>
    private static string Describe(Type type) => type.IsGenericType ? type.Name.Split('`')[0] + " of " + type.GetGenericArguments()[0].Name : type.Name;
}

/// <summary>A value in a content file that does not fit its field; the builder adds the file, object and field.</summary>
internal sealed class ValueException(string message) : Exception(message);
