namespace Ravindle.Engine.Content;

/// <summary>
/// Names of content files ("level1-1", "back/level1-1") stay inside their content folder: a scene, template or
/// track that names "../../somewhere" or "/etc/x" must not get any file of the disk read as content.
/// </summary>
public static class ContentName
{
    /// <summary>Why the name cannot name a content file, or null when it can.</summary>
    public static string? Problem(string name)
    {
        if (name.Length == 0) return "an empty name names no file";
        if (Path.IsPathRooted(name))
            return $"'{name}' is a path from the root of the disk; content names are relative to their folder";
        if (name.Split('/', '\\').Contains(".."))
            return $"'{name}' climbs out of its folder with '..'; content names stay inside it";
        return null;
    }
}
