namespace Ravindle.Services.Ads;

/// <summary>
/// The primary ad network's client, as the game uses it. Its callbacks and the events of its videos may arrive on a
/// thread of the client's own; <see cref="RunOnMainThread"/> hands work back to the game's main thread.
/// </summary>
public interface IAdNetwork
{
    /// <summary>Whether the game is paused while a full-window ad covers it.</summary>
    void SetPauseWhileShown(bool pause);

    void SetRequestConfiguration(RequestConfiguration configuration);

    /// <summary>Starts the client; the callback comes once it is ready, possibly on another thread.</summary>
    void Initialize(Action<InitializationStatus> onComplete);

    /// <summary>Runs the work on the main thread at the next frame.</summary>
    void RunOnMainThread(Action work);

    /// <summary>A new rewarded video for an ad unit, not loaded yet.</summary>
    IRewardedVideo CreateRewardedVideo(string unitId);
}
