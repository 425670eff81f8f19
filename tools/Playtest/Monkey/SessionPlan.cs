namespace Tessaroo.Playtest.Monkey;

/// <summary>One run of the game process within an episode: from launch to a restart or the end of the episode.</summary>
/// <param name="Stage">The stage's index for the first run of an episode, or -1 to start over what the folder holds.</param>
/// <param name="StartUnix">The wall clock at launch (seconds since 1970) for a later run; 0 keeps the stage's day.</param>
/// <param name="Frames">Game frames (60 a second) the run may take at most.</param>
public sealed record SessionPlan(string DataFolder, int Stage, int Seed, long StartUnix, int Frames, string ResultFile);
