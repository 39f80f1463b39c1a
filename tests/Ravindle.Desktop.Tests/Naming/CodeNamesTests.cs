/*
 * Walks by reflection through the types and members of four assemblies and collects those whose
 * names start in lower case, so that one failure lists every offender. Shipped picks the
 * assemblies, IsWritten the types and Reachable the members to look at.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Ravindle.Engine.Core;

namespace Ravindle.Desktop.Tests.Naming;

/// <summary>
/// C# names read as C#: the names scene files and records use live in <c>[SceneName]</c> attributes, so no type or
/// member other code can reach starts in lower case.
/// </summary>
public class CodeNamesTests
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// One type from each assembly is enough to find it; which type is used makes no difference.
    /// </summary>
    private static IEnumerable<Assembly> Shipped() =>
        new[] { typeof(Component), typeof(Ravindle.Services.ServiceSet), typeof(Ravindle.Game.GameState), typeof(DesktopOptions) }
            .Select(type => type.Assembly);

    [Fact]
    public void No_type_or_member_outside_its_own_file_is_named_in_lower_case()
    {
        var offenders = new List<string>();
        foreach (var type in Shipped().SelectMany(assembly => assembly.GetTypes()).Where(IsWritten))
        {
            if (char.IsLower(type.Name[0])) offenders.Add(type.FullName!);
            foreach (var member in type.GetMembers(Declared).Where(Reachable))
                if (char.IsLower(member.Name[0])) offenders.Add($"{type.FullName}.{member.Name}");
        }
        Assert.Empty(offenders);
    }

    /// <summary>
    /// A '&lt;' can't be part of a name written in C#, so such types are left out, as are those
    /// outside the Ravindle namespaces.
    /// </summary>
    private static bool IsWritten(Type type) =>
        !type.IsDefined(typeof(CompilerGeneratedAttribute)) && !type.Name.Contains('<') && type.Namespace?.StartsWith("Ravindle") == true;

    /// <summary>
    /// Accessors are special names and are skipped as methods, since their property is checked
    /// instead. A property is judged by its getter, or by its setter if it has none. Nested types
    /// fall to the last case because GetTypes already lists them.
    /// </summary>
    private static bool Reachable(MemberInfo member) => !member.IsDefined(typeof(CompilerGeneratedAttribute)) && member switch
    {
        FieldInfo field => !field.IsPrivate && !field.IsSpecialName,
        ConstructorInfo => false,
        MethodInfo method => !method.IsPrivate && !method.IsSpecialName,
        PropertyInfo property => (property.GetMethod ?? property.SetMethod) is { IsPrivate: false },
        _ => false,
    };
}
