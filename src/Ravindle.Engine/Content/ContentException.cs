namespace Ravindle.Engine.Content;

/// <summary>
/// A mistake in a scene or template file: names the file and, where known, the object, the field and the place.
/// </summary>
public sealed class ContentException : Exception
{
    public ContentException(string file, string? objectLabel, string? field, string problem, long? line = null, long? column = null)
        : base(Describe(file, objectLabel, field, problem, line, column))
    {
        File = file;
        ObjectLabel = objectLabel;
        Field = field;
        Problem = problem;
        Line = line;
        Column = column;
    }

    public string File { get; }
    public string? ObjectLabel { get; }
    public string? Field { get; }
    public string Problem { get; }
    public long? Line { get; }
    public long? Column { get; }

    private static string Describe(string file, string? objectLabel, string? field, string problem, long? line, long? column)
    {
        var where = file;
        if (line != null) where += $": line {line}, column {column}";
        if (objectLabel != null) where += $": object '{objectLabel}'";
        if (field != null) where += $", field '{field}'";
        return $"{where}: {problem}";
    }
}
