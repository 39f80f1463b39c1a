namespace Ravindle.Engine.Diagnostics;

/// <summary>Writes each log line to the console's error stream, so that standard output stays free for summaries.</summary>
public sealed class ConsoleSink : ILogSink
{
    // Console.Error is already synchronized, so no lock here.
    public void Write(string line) => Console.Error.WriteLine(line);
}
