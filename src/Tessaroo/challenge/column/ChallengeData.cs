namespace Tessaroo.Challenge;

/// <summary>Today's record of one column-challenge level: its targets as drawn, its ticket mark and its losses.</summary>
public sealed class ChallengeData
{
    public int level { get; set; }

    public List<TargetSt>? targets { get; set; }

    public bool consumeTicket { get; set; }

    public int levelLoseCount { get; set; }

    public ChallengeData()
    {
    }

    public ChallengeData(int level, List<TargetSt>? targets, bool consumeTicket, int loseCount)
    {
        this.level = level;
        this.targets = targets;
        this.consumeTicket = consumeTicket;
        levelLoseCount = loseCount;
    }
}
