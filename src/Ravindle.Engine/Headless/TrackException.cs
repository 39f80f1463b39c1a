namespace Ravindle.Engine.Headless;

/// <summary>A mistake in an input track: names the file, the step (counted from 0) where there is one, and the problem.</summary>
public sealed class TrackException : Exception
{
    public TrackException(string file, int? step, string problem)
        : base(step == null ? $"{file}: {problem}" : $"{file}: steps[{step}]: {problem}")
    {
        File = file;
        Step = step;
        Problem = problem;
    }

    public string File { get; }
    public int? Step { get; }
    public string Problem { get; }
}
