using Corvane;
using Tessaroo.App;
using Tessaroo.Game;

namespace Tessaroo.Challenge;

/// <summary>
/// The tile types of a column-challenge level (its pool) and the types of each new row, dealt from a queue of
/// shuffled copies of the pool so that the types come in an even mix.
/// </summary>
public sealed class RowGenerator
{
    private readonly List<short> mTypeList = [];
    private readonly Queue<short> mPreGenerateTypeQueue = new();
    private readonly List<short> mCacheRow = new(ConstDefine.CHALLENGE_MAX_COL);
    private readonly Func<int, int> mLoseCount;

    /// <param name="loseCount">Today's losses of a level.</param>
    public RowGenerator(Func<int, int> loseCount) => mLoseCount = loseCount;

    public IReadOnlyList<short> RandomTypeList => mTypeList;

    /// <summary>The level whose pool size applies.</summary>
    public int CurLevel { get; set; } = 1;

    /// <summary>Empties the queue and builds the pool: the targets' types first, then others drawn at random.</summary>
    public void GenRandomTypeList(List<TargetSt>? targets)
    {
        mPreGenerateTypeQueue.Clear();
        mTypeList.Clear();
        var n = GetTypeNum();
        if (targets is { Count: > 0 })
        {
            foreach (var t in targets)
                mTypeList.Add((short)t.type);
            n -= targets.Count;
        }

        mTypeList.AddRange(TileGenerator.GetRandomTypes(SharedRandom.Instance, n, int.MaxValue, TileGenerator.mTheme1MutexTypes, mTypeList));
    }

    /// <summary>The pool size of the generator's level, smaller after many losses of that level today.</summary>
    public int GetTypeNum() => PoolSize(CurLevel, mLoseCount(CurLevel));

    public static int PoolSize(int level, int losses)
    {
        var n = level switch
        {
            1 or 2 => 6,
            3 or 4 => 11,
            _ => 13,
        };
        return losses switch
        {
            >= 10 => n - 2,
            >= 5 => n - 1,
            _ => n,
        };
    }

    /// <summary>Adds <paramref name="factor"/> shuffled copies of the pool to the end of the queue.</summary>
    public void PreGenerateTypes(int factor)
    {
        var list = new List<short>(mTypeList.Count * factor);
        for (var i = 0; i < factor; i++)
            list.AddRange(mTypeList);
        list.Shuffle();
        foreach (var t in list)
            mPreGenerateTypeQueue.Enqueue(t);
    }

    /// <summary>The next seven types, left to right; the same list is reused for every row.</summary>
    public List<short> GenerateRow()
    {
        mCacheRow.Clear();
        for (var i = 0; i < ConstDefine.CHALLENGE_MAX_COL && mPreGenerateTypeQueue.Count > 0; i++)
            mCacheRow.Add(mPreGenerateTypeQueue.Dequeue());
        PreGenerateTypes(2);
        return mCacheRow;
    }
}
