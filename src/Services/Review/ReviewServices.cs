namespace Tessaroo.Services.Review;

/// <summary>The review service the game talks to; the local sample service unless the host sets another.</summary>
public static class ReviewServices
{
    private static IReviewService? current;

    public static IReviewService Current
    {
        get => current ??= new LocalReviewService();
        set => current = value;
    }

    /// <summary>The local service, when it is the one in use (playtests switch its faults).</summary>
    public static LocalReviewService? Local => Current as LocalReviewService;
}
