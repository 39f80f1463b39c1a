namespace Ravindle.Engine.Diagnostics;

/// <summary>Writes each log line to standard output.</summary>
public sealed class ConsoleSink : ILogSink
{
    // Console.Out is already synchronized, so no lock here.
    public void Write(string line) => Console.Out.WriteLine(line);
}
