namespace Tessaroo.Services.Review;

/// <summary>
/// The in-game review flow: a ticket is asked for ahead of time, and the review sheet is launched with it
/// later. Both answer later, on the main thread; the service alone decides whether its sheet is shown.
/// </summary>
public interface IReviewService
{
    /// <summary>Asks for a ticket; the operation completes with the ticket or an error.</summary>
    ReviewOperation<ReviewTicket> RequestReviewFlow();

    /// <summary>Shows the review sheet with a ticket; the operation completes when the sheet has gone, or with an error.</summary>
    ReviewOperation<bool> LaunchReviewFlow(ReviewTicket ticket);
}
