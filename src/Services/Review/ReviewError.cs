namespace Tessaroo.Services.Review;

/// <summary>Why a review request or launch failed; <see cref="None"/> when it succeeded.</summary>
public enum ReviewError
{
    None,
    NoNetwork,
    ServiceUnavailable,
    InvalidTicket,
    Internal,
}
