namespace Ravindle.Game.Stages;

/// <summary>
/// One stage being played, from its scene's start to its end: the phase, the seconds on the countdown, the seconds
/// the tally will score, the coins and rescues so far and whether the ball has died. The countdown, the ball and the
/// ad reward write it; the tally, the HUD, hints, music and runs read it and hear its ends. A new one stands for
/// every scene (<see cref="GameState.Stage"/>), so nothing of a run outlives its stage.
/// </summary>
/// <param name="own">The stage when it is not the catalogue's (<see cref="GameState.OwnStages"/>); null for the catalogue's.</param>
public sealed class StageRun(bool relaxed = false, OwnStage? own = null)
{
    /// <summary>A stage of the player's own, which keeps no records; null for a stage of the catalogue.</summary>
    public OwnStage? Own => own;

    /// <summary>The run counts towards the records of the catalogue's stages: totals, achievements, bests.</summary>
    public bool KeepsRecords => own == null;

    /// <summary>The countdown runs slow and the run is scored apart (<see cref="RelaxedTimer"/>).</summary>
    public bool Relaxed => relaxed;

    public StagePhase Phase { get; private set; } = StagePhase.Playing;

    public bool IsPlaying => Phase == StagePhase.Playing;

    /// <summary>The countdown's seconds: the stage is over by time when they run out.</summary>
    public int SecondsLeft { get; private set; }

    /// <summary>The seconds the tally scores: they tick with the countdown and take time pickups, but not the
    /// rewarded video's seconds, which buy time to finish and no points.</summary>
    public int ScoredSeconds { get; private set; }

    public int Coins { get; private set; }

    public int Rescues { get; private set; }

    /// <summary>The ball has died since the stage started; a perfect finish needs none.</summary>
    public bool BallDied { get; private set; }

    /// <summary>The ball reached the finish; raised once, inside the contact that finished.</summary>
    public event Action? Finished;

    /// <summary>The countdown ran out before the finish; raised once.</summary>
    public event Action? TimedOut;

    /// <summary>The run ended, either way; raised once, after <see cref="Finished"/> or <see cref="TimedOut"/>.</summary>
    public event Action? Ended;

    /// <summary>The countdown starts from its stage's seconds.</summary>
    public void StartCountdown(int seconds)
    {
        SecondsLeft = seconds;
        ScoredSeconds = seconds;
    }

    /// <summary>One second off the countdown and off the scored seconds, which stop at zero.</summary>
    public void Tick()
    {
        SecondsLeft--;
        if (ScoredSeconds > 0) ScoredSeconds--;
    }

    /// <summary>A time pickup: the seconds count for the countdown and for the score.</summary>
    public void AddSeconds(int seconds)
    {
        SecondsLeft += seconds;
        ScoredSeconds += seconds;
    }

    /// <summary>The rewarded video's seconds: on the countdown only.</summary>
    public void AddUnscoredSeconds(int seconds) => SecondsLeft += seconds;

    public void TakeCoin() => Coins++;

    public void Rescue() => Rescues++;

    public void BallLost() => BallDied = true;

    /// <returns>Whether this ended the run; a run already over stays as it ended.</returns>
    public bool Finish() => End(StagePhase.Finished, Finished);

    /// <returns>Whether this ended the run.</returns>
    public bool EndByTime() => End(StagePhase.TimeOver, TimedOut);

    private bool End(StagePhase phase, Action? heard)
    {
        if (!IsPlaying) return false;
        Phase = phase;
        heard?.Invoke();
        Ended?.Invoke();
        return true;
    }
}
