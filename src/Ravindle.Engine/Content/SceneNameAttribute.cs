using System.Reflection;

namespace Ravindle.Engine.Content;

/// <summary>
/// The name scene files and stored data know a component type, field, property or method by, where it differs from
/// its C# name. The loader accepts both names, so files written before a rename keep loading; the state hash writes
/// this one, so a rename alone never changes a world's fingerprint.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Enum | AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Method, Inherited = false)]
public sealed class SceneNameAttribute(string name) : Attribute
{
    public string Name { get; } = name;

    /// <summary>The scene name declared on a type or member, else its C# name.</summary>
    public static string Of(MemberInfo member) => member.GetCustomAttribute<SceneNameAttribute>(inherit: false)?.Name ?? member.Name;

    /// <summary>Whether a scene file's name means this type or member: its C# name or its declared scene name.</summary>
    public static bool Names(MemberInfo member, string name) => member.Name == name || Of(member) == name;
}
