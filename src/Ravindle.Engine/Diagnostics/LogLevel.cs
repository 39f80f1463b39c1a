namespace Ravindle.Engine.Diagnostics;

/// <summary>How much a log line matters: the terminal shows warnings and errors, the log file keeps everything.</summary>
public enum LogLevel
{
    /// <summary>The game's own tracing: what happened, for whoever reads ravindle.log.</summary>
    Debug,

    /// <summary>Something is missing or damaged and the game works around it.</summary>
    Warning,

    /// <summary>Something failed that the game meant to do.</summary>
    Error,
}
