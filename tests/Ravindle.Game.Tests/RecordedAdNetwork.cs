using Ravindle.Services.Ads;

namespace Ravindle.Game.Tests;

/// <summary>An ad network that writes down what it is asked and never answers: no video ever loads.</summary>
internal sealed class RecordedAdNetwork : IAdNetwork
{
    public List<string> Calls { get; } = new();

    public void SetPauseWhileShown(bool pause) => Calls.Add("pause while shown " + pause);

    public void SetRequestConfiguration(RequestConfiguration configuration) =>
        Calls.Add($"configuration {configuration.ChildDirected} {string.Join(" ", configuration.TestDeviceIds)}");

    public void Initialize(Action<InitializationStatus> onComplete) => Calls.Add("initialise");

    public void RunOnMainThread(Action work) => Calls.Add("run on main thread");

    public IRewardedVideo CreateRewardedVideo(string unitId)
    {
        Calls.Add("create " + unitId);
        return new Video(this, unitId);
    }

    private sealed class Video(RecordedAdNetwork network, string unitId) : IRewardedVideo
    {
#pragma warning disable CS0067 // A recorder raises nothing.
        public event EventHandler? Loaded;
        public event EventHandler<AdError>? FailedToLoad;
        public event EventHandler? Opening;
        public event EventHandler<AdError>? FailedToShow;
        public event EventHandler<Reward>? UserEarnedReward;
        public event EventHandler? Closed;
#pragma warning restore CS0067

        public void Load(AdRequest request) =>
            network.Calls.Add($"load {unitId} {string.Join(" ", request.Extras.Select(e => e.Key + "=" + e.Value))}");

        public bool IsLoaded() => false;

        public void Show() => network.Calls.Add("show " + unitId);
    }
}
