/*
 * Stands in for the ad network with one shared Calls list that both the network and its videos
 * write to, so a test can assert order across them. Created videos are kept in Videos, where the
 * test picks one up, sets Ready and uses its Raise methods to play the network's part. Nothing is
 * answered unasked: loading or showing a video only adds a line.
 */
using Ravindle.Services.Ads;

namespace Ravindle.Game.Tests;

/// <summary>An ad network that writes down what it is asked and raises only what a test tells its videos to raise.</summary>
internal sealed class RecordedAdNetwork : IAdNetwork
{
    public List<string> Calls { get; } = new();
    public List<RecordedVideo> Videos { get; } = new();

    public void SetPauseWhileShown(bool pause) => Calls.Add("pause while shown " + pause);

    public void SetRequestConfiguration(RequestConfiguration configuration) =>
        Calls.Add($"configuration {configuration.ChildDirected} {string.Join(" ", configuration.TestDeviceIds)}");

    /// <summary>
    /// The callback is dropped, so code that waits for initialisation keeps waiting.
    /// </summary>
    public void Initialize(Action<InitializationStatus> onComplete) => Calls.Add("initialise");

    /// <summary>
    /// The work is noted but not run.
    /// </summary>
    public void RunOnMainThread(Action work) => Calls.Add("run on main thread");

    public IRewardedVideo CreateRewardedVideo(string unitId)
    {
        Calls.Add("create " + unitId);
        var video = new RecordedVideo(this, unitId);
        Videos.Add(video);
        return video;
    }
}

internal sealed class RecordedVideo(RecordedAdNetwork network, string unitId) : IRewardedVideo
{
    public event EventHandler? Loaded;
    public event EventHandler<AdError>? FailedToLoad;
    public event EventHandler? Opening;
    public event EventHandler<AdError>? FailedToShow;
    public event EventHandler<Reward>? UserEarnedReward;
    public event EventHandler? Closed;

    /// <summary>What <see cref="IsLoaded"/> answers.</summary>
    public bool Ready { get; set; }

    /// <summary>
    /// Extras are joined as key=value, so npa with the value 1 ends the line in "npa=1".
    /// </summary>
    public void Load(AdRequest request) =>
        network.Calls.Add($"load {unitId} {string.Join(" ", request.Extras.Select(e => e.Key + "=" + e.Value))}");

    public bool IsLoaded() => Ready;

    public void Show() => network.Calls.Add("show " + unitId);

    /// <summary>
    /// Handlers run on the calling thread before this returns, and Ready stays as it was.
    /// </summary>
    public void RaiseLoaded() => Loaded?.Invoke(this, EventArgs.Empty);
    public void RaiseFailedToLoad(string message) => FailedToLoad?.Invoke(this, new AdError(message));
    public void RaiseOpening() => Opening?.Invoke(this, EventArgs.Empty);
    public void RaiseFailedToShow(string message) => FailedToShow?.Invoke(this, new AdError(message));
    public void RaiseEarned(double amount, string type) => UserEarnedReward?.Invoke(this, new Reward(amount, type));
    public void RaiseClosed() => Closed?.Invoke(this, EventArgs.Empty);
}
