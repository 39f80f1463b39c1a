namespace Ravindle.Engine.Tests.Docs;

/// <summary>The pages in docs/, read from the repository the tests were built from.</summary>
internal static class DocPages
{
    public static string Read(string page)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Ravindle.sln"))) return File.ReadAllText(Path.Combine(dir.FullName, "docs", page));
        throw new InvalidOperationException("Cannot find the repository root above " + AppContext.BaseDirectory);
    }
}
