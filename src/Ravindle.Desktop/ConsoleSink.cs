using Ravindle.Engine.Diagnostics;

namespace Ravindle.Desktop;

/// <summary>Debug log lines on the console's error stream, so that stdout stays free for summaries.</summary>
public sealed class ConsoleSink : ILogSink
{
    public void Write(string line) => Console.Error.WriteLine(line);
}
