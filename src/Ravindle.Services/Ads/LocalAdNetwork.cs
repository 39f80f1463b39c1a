using System.Globalization;
using Ravindle.Engine.Core;
using Ravindle.Services.Overlays;

namespace Ravindle.Services.Ads;

/// <summary>
/// Stands in for the primary ad network. Initialisation and loads answer after a simulated latency, loads fill at
/// the set rate, and a shown video is a full-window overlay (<see cref="VideoOverlay"/>) that pauses the game when
/// asked to. Every callback and event is raised on a worker thread of its own, as a real client's may be; for runs
/// to repeat, it is raised at the start of a frame chosen by frame count, and the main thread waits for the handlers
/// to finish before it goes on. What the network is asked for goes to the debug log, prefixed "ads: ".
/// </summary>
public sealed class LocalAdNetwork : IAdNetwork
{
    private readonly GameWorld world;
    private readonly FrameTimer timer;
    private readonly object gate = new();
    private int loadsStarted;
    private bool pauseWhileShown;
    private bool showing;
    private bool pausedTheGame;

    public LocalAdNetwork(GameWorld world)
    {
        this.world = world;
        Simulation = AdSimulation.Read(world.Settings);
        timer = new FrameTimer(world, "ad network");
    }

    internal AdSimulation Simulation { get; }

    /// <summary>The failures' messages as settings give them, else in the player's words.</summary>
    internal string NoFillMessage => Simulation.NoFillMessage ?? OverlayTexts.Text(world, "ad_no_fill");

    internal string ShowErrorMessage => Simulation.ShowErrorMessage ?? OverlayTexts.Text(world, "ad_not_ready");

    public void SetPauseWhileShown(bool pause)
    {
        pauseWhileShown = pause;
        Log("pause the game while an ad shows: " + (pause ? "on" : "off"));
    }

    public void SetRequestConfiguration(RequestConfiguration configuration) =>
        Log($"request configuration: child-directed treatment {configuration.ChildDirected}, test devices {string.Join(", ", configuration.TestDeviceIds)}");

    public void Initialize(Action<InitializationStatus> onComplete)
    {
        Log("initialising");
        RaiseLater(Simulation.InitFrames, () => onComplete(new InitializationStatus(true)));
    }

    public void RunOnMainThread(Action work) => world.Dispatcher.Post(work);

    public IRewardedVideo CreateRewardedVideo(string unitId) => new LocalRewardedVideo(this, unitId);

    /// <summary>Logs the load and decides whether it fills: of every hundred loads, the fill rate's number do, spread evenly.</summary>
    internal bool StartLoad(LocalRewardedVideo video, AdRequest request)
    {
        int number;
        lock (gate) number = ++loadsStarted;
        var percent = Simulation.FillPercent;
        var fills = (number * percent + 99) / 100 > ((number - 1) * percent + 99) / 100;
        var unit = video.UnitId == Simulation.TestUnit ? video.UnitId + " (the network's test unit)" : video.UnitId;
        var extras = string.Join(", ", request.Extras.Select(extra => extra.Key + "=" + extra.Value));
        Log($"loading a rewarded video for {unit} with extras {(extras.Length == 0 ? "none" : extras)}{(fills ? "" : "; it will not fill")}");
        return fills;
    }

    /// <summary>Puts the video on screen, unless another one is showing. Main thread only.</summary>
    internal bool TryShow(LocalRewardedVideo video)
    {
        lock (gate)
        {
            if (showing) return false;
            showing = true;
        }
        Log("showing a rewarded video for " + video.UnitId);
        VideoOverlay.Open(world, Simulation.VideoFrames, Simulation.Reward, watched => Closed(video, watched));
        if (pauseWhileShown && !world.Paused)
        {
            world.Paused = true;
            pausedTheGame = true;
        }
        return true;
    }

    /// <summary>Raises a callback or an event on a worker thread at the start of a later frame.</summary>
    internal void RaiseLater(int frames, Action raise) => timer.After(frames, () => RaiseOnWorker(raise));

    private void Closed(LocalRewardedVideo video, bool watched)
    {
        if (pausedTheGame) world.Paused = false;
        pausedTheGame = false;
        lock (gate) showing = false;
        var reward = Simulation.Reward;
        Log(watched
            ? $"video closed after the end: reward {reward.Amount.ToString(CultureInfo.InvariantCulture)} {reward.Type}"
            : "video closed before the end: no reward");
        video.OnOverlayClosed(watched);
    }

    private void RaiseOnWorker(Action raise)
    {
        Exception? failure = null;
        var worker = new Thread(() =>
        {
            try
            {
                raise();
            }
            catch (Exception error)
            {
                failure = error;
            }
        })
        {
            IsBackground = true,
            Name = "ad network events",
        };
        worker.Start();
        // Waiting here is what makes the worker's timing part of the frame, not of the thread scheduler.
        worker.Join();
        if (failure != null) world.Log.Error($"Error in an ad network event handler: {failure.GetType().Name}: {failure.Message}");
    }

    private void Log(string text) => world.Log.Line("ads: " + text);
}
