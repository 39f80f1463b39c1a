using Ravindle.Engine.Core;

namespace Ravindle.Services.Review;

/// <summary>
/// The review stand-in: a small rating dialog drawn in the game. Like the store, it shows its dialog at most once
/// per run however often it is asked; a setting makes requests fail.
/// </summary>
public sealed class InGameReview(GameWorld world) : IReviewService
{
    /// <summary>Setting: when true, every review request fails.</summary>
    public const string FailSetting = "review_fail";

    /// <summary>The error a failing request answers with.</summary>
    public const string RequestFailed = "review request failed";

    /// <summary>The dialog's top object.</summary>
    public const string DialogName = "review dialog";

    /// <summary>True once the dialog has been shown in this run.</summary>
    public bool DialogShown { get; internal set; }

    public IReviewClient CreateClient() => new InGameReviewClient(world, this);
}
