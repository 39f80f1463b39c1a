using Ravindle.Engine.Core;

namespace Ravindle.Services.Review;

/// <summary>
/// The review stand-in: a small rating dialog drawn in the game. Like the store, it shows its dialog at most once
/// per run however often it is asked, and never again once the player has given a rating (kept in a small file of
/// the data folder); a setting makes requests fail.
/// </summary>
/// <param name="ratedMarkPath">Where a given rating is remembered across runs; null remembers it for this run only.</param>
public sealed class InGameReview(GameWorld world, string? ratedMarkPath = null) : IReviewService
{
    /// <summary>Setting: when true, every review request fails.</summary>
    public const string FailSetting = "review_fail";

    /// <summary>The error a failing request answers with.</summary>
    public const string RequestFailed = "review request failed";

    /// <summary>The dialog's top object.</summary>
    public const string DialogName = "review dialog";

    /// <summary>True once the dialog has been shown in this run.</summary>
    public bool DialogShown { get; internal set; }

    /// <summary>True once the player has given a rating, in this run or an earlier one.</summary>
    public bool Rated { get; private set; } = ratedMarkPath != null && File.Exists(ratedMarkPath);

    internal void Remember(string rating)
    {
        Rated = true;
        if (ratedMarkPath == null) return;
        try
        {
            File.WriteAllText(ratedMarkPath, rating + "\n");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Asked again next run, which is all that is lost.
            world.Log.Warning($"review: could not keep the rating in {ratedMarkPath}: {error.Message}");
        }
    }

    public IReviewClient CreateClient() => new InGameReviewClient(world, this);
}
