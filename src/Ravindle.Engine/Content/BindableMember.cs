using System.Collections.Concurrent;
using System.Reflection;
using Ravindle.Engine.Core;

namespace Ravindle.Engine.Content;

/// <summary>
/// A component's scene data: its public fields and public settable properties, by their C# or scene names.
/// Scene files set them, copies copy them. One list per type, built once.
/// </summary>
internal sealed class BindableMember
{
    private static readonly ConcurrentDictionary<Type, IReadOnlyList<BindableMember>> cache = new();

    /// <summary>
    /// Exactly one of these two is set, by whichever constructor ran; Get and Set choose by testing
    /// the field.
    /// </summary>
    private readonly FieldInfo? field;
    private readonly PropertyInfo? property;

    private BindableMember(FieldInfo field)
    {
        this.field = field;
        Name = field.Name;
        SceneName = SceneNameAttribute.Of(field);
        Type = field.FieldType;
    }

    private BindableMember(PropertyInfo property)
    {
        this.property = property;
        Name = property.Name;
        SceneName = SceneNameAttribute.Of(property);
        Type = property.PropertyType;
    }

    public string Name { get; }

    /// <summary>The name scene files use: <see cref="Name"/> unless the member declares another.</summary>
    public string SceneName { get; }
    public Type Type { get; }

    public object? Get(object target) => field != null ? field.GetValue(target) : property!.GetValue(target);

    public void Set(object target, object? value)
    {
        if (field != null) field.SetValue(target, value);
        else property!.SetValue(target, value);
    }

    public static IReadOnlyList<BindableMember> Of(Type type) => cache.GetOrAdd(type, Collect);

    /// <summary>The member a scene file names, by its C# name or its scene name.</summary>
    public static BindableMember? Find(Type type, string name)
    {
        foreach (var member in Of(type))
            if (member.Name == name || member.SceneName == name) return member;
        return null;
    }

    private static IReadOnlyList<BindableMember> Collect(Type type)
    {
        var members = new List<BindableMember>();
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        foreach (var field in type.GetFields(flags))
        {
            // Readonly fields are left out because Set must be able to write every member listed.
            if (field.IsInitOnly || field.IsDefined(typeof(TransientAttribute), true)) continue;
            members.Add(new BindableMember(field));
        }
        foreach (var property in type.GetProperties(flags))
        {
            if (property.GetIndexParameters().Length > 0 || property.IsDefined(typeof(TransientAttribute), true)) continue;
            // Both accessors must be public: SoundSource.Volume is listed, while IsPlaying, which
            // has no setter, is not.
            if (property.GetMethod is not { IsPublic: true } || property.SetMethod is not { IsPublic: true }) continue;
            members.Add(new BindableMember(property));
        }
        return members;
    }
}
