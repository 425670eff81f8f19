namespace Tessaroo.Playtest.Monkey;

/// <summary>What one run of the game did: how far it went, the windows it reached, and its failure if any.</summary>
/// <param name="QuietSamples">How often the counts were sampled on a quiet home page.</param>
/// <param name="Killed">The run ended in a kill of its process.</param>
/// <param name="Memory">On a kill: the user record as memory held it at the last commit, which the disk must hold.</param>
/// <param name="PaidLevels">The levels whose win has been paid in the episode, this run included.</param>
public sealed record SessionResult(int Frames, bool Restart, long EndUnix, string? Failure, List<string> Windows, int Wins, int Losses, int Taps,
    List<string> Catalogue, int QuietSamples, bool Killed = false, string? Memory = null, List<int>? PaidLevels = null);
