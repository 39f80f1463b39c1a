namespace Ravindle.Engine.Diagnostics;

/// <summary>
/// The game's debug log. Lines go to every attached sink that takes their level; tests attach a
/// <see cref="CapturedLines"/> sink to read back the game's own texts. Every line is made one printable line of
/// bounded length (<see cref="LogText"/>) before any sink sees it.
/// </summary>
public sealed class DebugLog
{
    private readonly List<(ILogSink Sink, LogLevel Least)> sinks = new();
    private readonly object gate = new();

    /// <param name="least">The least level the sink is given; the default gives it every line.</param>
    public void Attach(ILogSink sink, LogLevel least = LogLevel.Debug)
    {
        lock (gate) sinks.Add((sink, least));
    }

    public void Detach(ILogSink sink)
    {
        lock (gate) sinks.RemoveAll(attached => attached.Sink == sink);
    }

    /// <summary>A debug line: the game's own tracing.</summary>
    public void Line(string text) => Write(LogLevel.Debug, text);

    /// <summary>Something missing or damaged that the game works around.</summary>
    public void Warning(string text) => Write(LogLevel.Warning, text);

    /// <summary>Something the game meant to do that failed.</summary>
    public void Error(string text) => Write(LogLevel.Error, text);

    public void Write(LogLevel level, string text)
    {
        (ILogSink Sink, LogLevel Least)[] targets;
        lock (gate) targets = sinks.ToArray();
        var line = LogText.Value(text, LogText.MaxLineLength);
        foreach (var (sink, least) in targets)
            if (level >= least) sink.Write(line);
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
