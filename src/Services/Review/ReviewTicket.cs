namespace Tessaroo.Services.Review;

/// <summary>Permission to show the review sheet once; <paramref name="Id"/> tells tickets apart.</summary>
public sealed record ReviewTicket(int Id);
