namespace Ravindle.Engine.Diagnostics;

/// <summary>
/// The game's debug log. Lines go to every attached sink; tests attach a
/// <see cref="CapturedLines"/> sink to read back the game's own texts.
/// </summary>
public sealed class DebugLog
{
    private readonly List<ILogSink> sinks = new();
    private readonly object gate = new();

    public void Attach(ILogSink sink)
    {
        lock (gate) sinks.Add(sink);
    }

    public void Detach(ILogSink sink)
    {
        lock (gate) sinks.Remove(sink);
    }

    public void Line(string text)
    {
        ILogSink[] targets;
        lock (gate) targets = sinks.ToArray();
        foreach (var sink in targets) sink.Write(text);
    }
}

public interface ILogSink
{
    void Write(string line);
}

/// <summary>Keeps every line in memory, in order.</summary>
public sealed class CapturedLines : ILogSink
{
    private readonly List<string> lines = new();

    public IReadOnlyList<string> Lines
    {
        get { lock (lines) return lines.ToArray(); }
    }

    public void Write(string line)
    {
        lock (lines) lines.Add(line);
    }
}
