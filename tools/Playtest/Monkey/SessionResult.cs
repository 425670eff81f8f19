namespace Tessaroo.Playtest.Monkey;

/// <summary>What one run of the game did: how far it went, the windows it reached, and its failure if any.</summary>
/// <param name="QuietSamples">How often the counts were sampled on a quiet home page.</param>
public sealed record SessionResult(int Frames, bool Restart, long EndUnix, string? Failure, List<string> Windows, int Wins, int Losses, int Taps,
    List<string> Catalogue, int QuietSamples);
