namespace Tessaroo.Playtest.Monkey;

/// <summary>One run of the game process within an episode: from launch to a restart, a kill or the end of the episode.</summary>
/// <param name="Stage">The stage's index for the first run of an episode, or -1 to start over what the folder holds.</param>
/// <param name="StartUnix">The wall clock at launch (seconds since 1970) for a later run; 0 keeps the stage's day.</param>
/// <param name="Frames">Game frames (60 a second) the run may take at most.</param>
/// <param name="Kills">How the run may end in a kill of its process at an edge (the run then has a process of its own).</param>
/// <param name="PaidLevels">The levels whose win has been paid in the episode so far.</param>
public sealed record SessionPlan(string DataFolder, int Stage, int Seed, long StartUnix, int Frames, string ResultFile, KillMode Kills = KillMode.None,
    List<int>? PaidLevels = null);

/// <summary>Whether a run kills its game at an edge, and what a kill is for.</summary>
public enum KillMode
{
    None,

    /// <summary>Now and then, among the other edge actions; every check ends the run at its first fault.</summary>
    Sometimes,

    /// <summary>
    /// The kill trial: often, and what is judged is the ledger the kill leaves on disk (a price or goods
    /// half-way, a win paid twice, a save that is not what memory held), not each frame's order of payment.
    /// </summary>
    Trial,
}
