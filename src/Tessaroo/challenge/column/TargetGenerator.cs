using Corvane;

namespace Tessaroo.Challenge;

/// <summary>Draws a column-challenge level's targets: how many, of which pool types, and how many tiles each.</summary>
public sealed class TargetGenerator
{
    private readonly List<int> mTargetNumOfLevel23 = [12, 15];
    private readonly List<int> mTargetNumOfLevel4 = [12, 15, 18];
    private readonly List<int> mTargetNumOfLevel5 = [9, 12, 15];

    /// <summary>New targets of distinct types, all from the pool.</summary>
    public List<TargetSt> GenTargets(int level, IReadOnlyList<short> pool)
    {
        var count = level is 1 or 2 ? level : CommonUtils.GetRandom(2, 4);
        var left = new List<short>(pool);
        var targets = new List<TargetSt>(count);
        for (var i = 0; i < count && left.Count > 0; i++)
        {
            var num = GetTargetNum(level);
            var type = left.GetRandom();
            targets.Add(new TargetSt(type, num));
            left.Remove(type);
        }

        return targets;
    }

    /// <summary>One target's count for the level.</summary>
    public int GetTargetNum(int level) => level switch
    {
        1 => 12,
        2 or 3 => mTargetNumOfLevel23.GetRandom(),
        4 => mTargetNumOfLevel4.GetRandom(),
        _ => mTargetNumOfLevel5.GetRandom(),
    };
}
