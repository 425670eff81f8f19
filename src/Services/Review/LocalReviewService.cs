using Tessaroo.Engine;

namespace Tessaroo.Services.Review;

/// <summary>
/// The review flow on this machine: a ticket arrives after a short delay on game time, and launching shows a
/// sample review sheet that pauses the game under it. Nothing is sent anywhere: the stars the player picks
/// stay on the sheet. Playtests make either step fail with a chosen reason.
/// </summary>
public sealed class LocalReviewService : IReviewService
{
    /// <summary>Game seconds a ticket takes to arrive.</summary>
    public const double RequestSeconds = 0.4;

    private readonly TimeProvider time;
    private int tickets;

    /// <param name="time">The clock of the ticket delay; game time unless a test gives another.</param>
    public LocalReviewService(TimeProvider? time = null) => this.time = time ?? GameLoop.Timers;

    /// <summary>When not <see cref="ReviewError.None"/>, ticket requests fail with this reason.</summary>
    public ReviewError FailRequests { get; set; }

    /// <summary>When not <see cref="ReviewError.None"/>, launches fail with this reason and show nothing.</summary>
    public ReviewError FailLaunches { get; set; }

    /// <summary>Looks up the sheet's texts by key; the game hands in its localisation.</summary>
    public Func<string, string> Texts { get; set; } = static k => k;

    /// <summary>The sheet on screen, if any.</summary>
    public SampleReviewSheet? Sheet { get; private set; }

    /// <summary>How many sheets have been shown.</summary>
    public int Launched { get; private set; }

    public ReviewOperation<ReviewTicket> RequestReviewFlow()
    {
        var operation = new ReviewOperation<ReviewTicket>();
        var error = FailRequests;
        var ticket = new ReviewTicket(++tickets);
        time.After(RequestSeconds, () => operation.Complete(ticket, error));
        return operation;
    }

    public ReviewOperation<bool> LaunchReviewFlow(ReviewTicket ticket)
    {
        var operation = new ReviewOperation<bool>();
        if (FailLaunches != ReviewError.None || Sheet != null)
        {
            operation.Complete(false, FailLaunches != ReviewError.None ? FailLaunches : ReviewError.InvalidTicket);
            return operation;
        }

        // Another sheet (an ad, the store's) is up: the review sheet cannot come over it.
        if (GameLoop.Sheet != null)
        {
            operation.Complete(false, ReviewError.ServiceUnavailable);
            return operation;
        }

        var sheet = new SampleReviewSheet(Texts);
        Sheet = sheet;
        Launched++;
        sheet.Closed += () =>
        {
            Sheet = null;
            GameLoop.CloseSheet(sheet);
            operation.Complete(true, ReviewError.None);
        };
        GameLoop.ShowSheet(sheet);
        return operation;
    }
}
