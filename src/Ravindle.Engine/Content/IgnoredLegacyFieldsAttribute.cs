namespace Ravindle.Engine.Content;

/// <summary>
/// Fields that scene files written for an older version still set on a component, though nothing reads them any
/// more: the loader accepts and ignores them, so those scenes load as they stand. Any other unknown field stays an error.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class IgnoredLegacyFieldsAttribute(params string[] names) : Attribute
{
    public IReadOnlyList<string> Names { get; } = names;

    internal static bool Ignores(Type component, string field) =>
        component.GetCustomAttributes(typeof(IgnoredLegacyFieldsAttribute), inherit: false)
            .Cast<IgnoredLegacyFieldsAttribute>().Any(legacy => legacy.Names.Contains(field));
}
