using System.Reflection;

namespace Ravindle.Desktop;

/// <summary>The game's version, written once in the project file (<c>Version</c>) and read from the program itself.</summary>
public static class ProgramVersion
{
    public static string Current { get; } =
        typeof(ProgramVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
