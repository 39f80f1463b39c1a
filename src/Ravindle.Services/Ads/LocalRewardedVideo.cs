/*
 * Takes one video from load to close, keeping its state and having the network raise each outcome
 * on a later frame. Show succeeds only after a load has filled and its answer has come. The
 * network then reports the overlay's end through OnOverlayClosed.
 */
namespace Ravindle.Services.Ads;

/// <summary>A rewarded video of the local network. Its events come from the network's worker thread.</summary>
internal sealed class LocalRewardedVideo : IRewardedVideo
{
    private enum State
    {
        New,
        Loading,
        Loaded,
        Shown,
        Failed,
    }

    private readonly LocalAdNetwork network;
    /// <summary>
    /// Volatile because the load's answer writes it on the worker thread while other threads may
    /// read it.
    /// </summary>
    private volatile State state = State.New;

    public LocalRewardedVideo(LocalAdNetwork network, string unitId)
    {
        this.network = network;
        UnitId = unitId;
    }

    public event EventHandler? Loaded;
    public event EventHandler<AdError>? FailedToLoad;
    public event EventHandler? Opening;
    public event EventHandler<AdError>? FailedToShow;
    public event EventHandler<Reward>? UserEarnedReward;
    public event EventHandler? Closed;

    public string UnitId { get; }

    public void Load(AdRequest request)
    {
        state = State.Loading;
        // Decided now, so fills follow the order of Load calls: at 50 percent, loads 1 and 3 fill,
        // 2 does not.
        var fills = network.StartLoad(this, request);
        network.RaiseLater(network.Simulation.LoadFrames, () =>
        {
            if (fills)
            {
                state = State.Loaded;
                Loaded?.Invoke(this, EventArgs.Empty);
            }
            else
            {
                state = State.Failed;
                FailedToLoad?.Invoke(this, new AdError(network.NoFillMessage));
            }
        });
    }

    public bool IsLoaded() => state == State.Loaded;

    public void Show()
    {
        // The state is tested first, so only a loaded video claims the screen. One refused because
        // another is showing stays Loaded and can be shown later.
        if (state != State.Loaded || !network.TryShow(this))
        {
            network.RaiseLater(1, () => FailedToShow?.Invoke(this, new AdError(network.ShowErrorMessage)));
            return;
        }
        state = State.Shown;
        network.RaiseLater(1, () => Opening?.Invoke(this, EventArgs.Empty));
    }

    /// <summary>The overlay was closed: the reward first when the video was watched to the end, then the close.</summary>
    public void OnOverlayClosed(bool watched) => network.RaiseLater(1, () =>
    {
        if (watched) UserEarnedReward?.Invoke(this, network.Simulation.Reward);
        Closed?.Invoke(this, EventArgs.Empty);
    });
}
