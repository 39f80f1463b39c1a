using System.Reflection;
using System.Runtime.CompilerServices;

namespace Ravindle.Desktop.Tests;

/// <summary>
/// Every type of ours has a simple name of its own, so a name in a log line, a stack trace or a search means one
/// type, and names read as C#: what scene files and records call a type or member lives in its <c>[SceneName]</c>,
/// so no type or member other code can reach starts in lower case. The desktop's tests see every assembly of src/; a generic type counts with its arity, as
/// <c>AsyncOperation</c> and <c>AsyncOperation&lt;T&gt;</c> are one idea with and without a result.
/// </summary>
public class TypeNameTests
{
    [Fact]
    public void No_two_types_in_src_share_a_simple_name()
    {
        var shared = SourceAssemblies().SelectMany(assembly => assembly.GetTypes()).Where(type => !IsGenerated(type))
            .GroupBy(type => type.Name, StringComparer.Ordinal).Where(group => group.Count() > 1)
            .Select(group => $"{group.Key}: {string.Join(", ", group.Select(type => $"{type.FullName} ({type.Assembly.GetName().Name})"))}").ToList();
        Assert.True(shared.Count == 0, "types sharing a simple name:\n" + string.Join('\n', shared));
    }

    [Fact]
    public void No_type_or_member_other_code_can_reach_is_named_in_lower_case()
    {
        var offenders = new List<string>();
        foreach (var type in SourceAssemblies().SelectMany(assembly => assembly.GetTypes()).Where(type => !IsGenerated(type)))
        {
            if (char.IsLower(type.Name[0])) offenders.Add(type.FullName!);
            foreach (var member in type.GetMembers(Declared).Where(Reachable))
                if (char.IsLower(member.Name[0])) offenders.Add($"{type.FullName}.{member.Name}");
        }
        Assert.Empty(offenders);
    }

    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static bool Reachable(MemberInfo member) => !member.IsDefined(typeof(CompilerGeneratedAttribute)) && member switch
    {
        FieldInfo field => !field.IsPrivate && !field.IsSpecialName,
        ConstructorInfo => false,
        MethodInfo method => !method.IsPrivate && !method.IsSpecialName,
        PropertyInfo property => (property.GetMethod ?? property.SetMethod) is { IsPrivate: false },
        _ => false,
    };

    /// <summary>The assembly of each project folder in src/; one these tests were not built with fails by name.</summary>
    private static IEnumerable<Assembly> SourceAssemblies()
    {
        var projects = Directory.GetDirectories(Path.Combine(RepositoryRoot(), "src"))
            .Select(Path.GetFileName).Where(name => name!.StartsWith("Ravindle.", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(projects);
        foreach (var name in projects)
        {
            Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, name + ".dll")), $"{name} is not built beside these tests: reference it so its type names are checked");
            yield return Assembly.Load(name!);
        }
    }

    /// <summary>Closures, iterators, the nullable attributes each assembly carries and the like.</summary>
    private static bool IsGenerated(Type type) =>
        type.Name.Contains('<') || type.IsDefined(typeof(CompilerGeneratedAttribute)) || (type.DeclaringType is { } outer && IsGenerated(outer));

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Ravindle.sln"))) return dir.FullName;
        throw new InvalidOperationException("Cannot find the repository root above " + AppContext.BaseDirectory);
    }
}
