namespace Ravindle.Game.Making.Survey;

/// <summary>
/// The survey kept off the frame: the stage is measured on a worker while the editor goes on drawing, and the last
/// figure stays until a newer one is ready. Stages are values, so the worker reads one no edit can change; only the
/// finished result crosses back, picked up by <see cref="Take"/> on the frame.
/// </summary>
public sealed class SurveyInBackground(Footprints footprints)
{
    private Task<ShortestWay?>? running;
    private MadeStage? runningFor;

    /// <summary>The stage the last figure is of; null before the first.</summary>
    public MadeStage? Measured { get; private set; }

    /// <summary>The last figure: the shortest way, or null for none.</summary>
    public ShortestWay? Way { get; private set; }

    /// <summary>Takes a finished measure and starts one for the stage if it is not measured nor being measured:
    /// true when a new figure came in.</summary>
    public bool Take(MadeStage stage)
    {
        var came = false;
        if (running is { IsCompleted: true } done)
        {
            // A fault in the survey is a programmer's error: let the frame see it rather than show a stale figure.
            Way = done.GetAwaiter().GetResult();
            Measured = runningFor;
            running = null;
            came = true;
        }
        if (running == null && !ReferenceEquals(stage, Measured))
        {
            runningFor = stage;
            running = Task.Run(() => ShortestWay.Through(stage, footprints));
        }
        return came;
    }

    /// <summary>Waits for the measure under way, for a headless test that needs the figure now.</summary>
    public void Settle() => running?.Wait();
}
