namespace Ravindle.Services.Review;

/// <summary>The store's in-app review service: it hands out clients that ask the player for a rating.</summary>
public interface IReviewService
{
    IReviewClient CreateClient();
}
