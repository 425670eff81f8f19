/*
 * Finds a deal by trial: DiffGenerate builds one list of triples, and BatchCompute reshuffles it,
 * writes it onto the tiles and scores the board until a score lands in the window or the draws run
 * out. Scored draws are kept so that the nearest can be dealt again. The tiles and layers must be
 * mirrored before the search starts, and the result is read from the tiles, since the final swaps
 * leave mTypeList unchanged.
 */
using System.Text;

namespace Tessaroo.Game;

/// <summary>The difficulty search: random arrangements until one scores inside the window around the target.</summary>
public sealed partial class TileGenerator
{
    public const string LengthError = "生成块时出错，类型数组与总块数组数量不匹配，Bug Here!!!!!!!";

    private void DiffGenerate(int typeCount, ScoreWindow window, float avgScore, int maxType,
        IReadOnlyList<(short, short)>? mutex, GenerationTuning tuning)
    {
        // Thirty tiles over four types are ten triples, shared as 3, 3, 2 and 2.
        var groups = GetTypeGroup(mAllTiles.Count, typeCount);
        var types = GetRandomTypes(random, groups.Count, maxType, mutex, null);
        if (GenerationLog.Enabled)
            DebugTypeList(groups, types);
        FillTypeList(groups, types);
        // The factors become score limits: 0.9 and 1.1 on a target of 200 accept 180 to 220.
        LastDrawInWindow = BatchCompute(window.Lower * avgScore, window.Upper * avgScore, tuning);
    }

    private void DebugTypeList(List<int> groups, List<short> types)
    {
        var line = new StringBuilder($"当前关tile总数: {mAllTiles.Count} 组数: {mAllTiles.Count / 3}  生成的方块类型组数为: ");
        foreach (var g in groups)
            line.Append(g).Append(", ");
        line.Append(" 对应生成的随机类型: ");
        foreach (var t in types)
            line.Append(t).Append(',');
        Log(line.ToString());
    }

    /// <summary>Each chosen type in runs of triples, as many triples as its group asks.</summary>
    private void FillTypeList(List<int> groups, List<short> types)
    {
        mTypeList.Clear();
        // GetRandomTypes may return fewer types than there are groups; the list then stays short
        // and fails the length check in ComputeDiffScore.
        for (var i = 0; i < groups.Count && i < types.Count; i++)
        {
            for (var g = 0; g < groups[i]; g++)
                mTypeList.AddRange([types[i], types[i], types[i]]);
        }
    }

    /// <summary>Draws until one scores inside [min, max]; else keeps the draw nearest the window.</summary>
    private bool BatchCompute(float minLimit, float maxLimit, GenerationTuning tuning)
    {
        mGeneratedTypeListTempDict.Clear();
        drawOrder.Clear();
        for (var i = 1; i <= tuning.LevelGenLimitCount; i++)
        {
            var score = ComputeDiffScore(tuning);
            var inside = minLimit <= score && score <= maxLimit;
            Log($"第{i}次生成，本次生成难度分: {score},难度分区间: [{minLimit},{maxLimit}], 是否在区间内: {inside}");
            if (inside)
            {
                LastScore = score;
                return true;
            }
        }

        // The current list is kept when no draw was recorded, as happens when the lengths do not
        // match.
        var chosen = new List<short>(mTypeList);
        var best = float.MaxValue;
        var chosenScore = 0f;
        foreach (var score in drawOrder)
        {
            // A recorded score lies outside the window, so the nearer limit gives its distance:
            // for [180, 220], 170 is 10 away and 235 is 15, so 170 wins. On a tie the score drawn
            // first stays.
            var distance = Math.Min(Math.Abs(maxLimit - score), Math.Abs(minLimit - score));
            if (distance < best)
            {
                best = distance;
                chosen = mGeneratedTypeListTempDict[score][0];
                chosenScore = score;
            }
        }

        mTypeList.Clear();
        mTypeList.AddRange(chosen);
        // SpecialHandler uses no random numbers, so dealing the stored list again gives the very
        // board that was scored.
        ApplyTypeList(tuning);
        LastScore = chosenScore;
        return false;
    }

    /// <summary>One draw: shuffle, deal, make a sparse top offer a triple, and score.</summary>
    private float ComputeDiffScore(GenerationTuning tuning)
    {
        random.Shuffle(mTypeList);
        if (mTypeList.Count != mAllTiles.Count)
        {
            // Deals as far as both lists reach and returns 0 without recording the draw.
            LogError(LengthError);
            for (var i = 0; i < mTypeList.Count && i < mAllTiles.Count; i++)
                mAllTiles[i].mType = mTypeList[i];
            return 0;
        }

        ApplyTypeList(tuning);
        var score = TileHepler.ComputeDiffcultyScore(mTileLayerDatas) * (mIsQuestionMarkLevel ? 1.07f : 1);
        if (!mGeneratedTypeListTempDict.TryGetValue(score, out var lists))
        {
            lists = [];
            mGeneratedTypeListTempDict.Add(score, lists);
            drawOrder.Add(score);
        }

        // A copy is needed because the next draw shuffles mTypeList in place.
        lists.Add(new List<short>(mTypeList));
        return score;
    }

    private void ApplyTypeList(GenerationTuning tuning)
    {
        // Writing the tiles anew also wipes out the swaps of the previous draw.
        for (var i = 0; i < mAllTiles.Count && i < mTypeList.Count; i++)
            mAllTiles[i].mType = mTypeList[i];
        SpecialHandler(tuning.AvgTop2TileNum);
    }

    /// <summary>A sparse top must offer a triple: bring its most frequent type to three by swaps with lower layers.</summary>
    private void SpecialHandler(int avgTop2TileNum)
    {
        var top = new List<TileData>();
        for (var l = mTileLayerDatas.Count - 1; l >= 0 && l >= mTileLayerDatas.Count - 2; l--)
            top.AddRange(mTileLayerDatas[l].layerTiles);
        // The average is a whole number: nine tiles count as 4, so a limit of 4 leaves the board
        // alone.
        if (top.Count / 2 >= avgTop2TileNum)
            return;

        short b = 1;
        var c = -1;
        var counts = new Dictionary<short, int>();
        var firstSeen = new List<short>();
        foreach (var tile in top)
        {
            if (!counts.TryGetValue(tile.mType, out var n))
                firstSeen.Add(tile.mType);
            counts[tile.mType] = n + 1;
        }

        foreach (var type in firstSeen)
        {
            if (counts[type] >= 3)
                return;
            // On a tie the type met first, from the top layer down, is kept.
            if (counts[type] > c)
                (b, c) = (type, counts[type]);
        }

        Log($"前二层没有三个相同的块，找到最多相同的块数为: {c} 类型为: {b}");
        var lower = new List<TileData>();
        for (var l = mTileLayerDatas.Count - 3; l >= 0; l--)
            lower.AddRange(mTileLayerDatas[l].layerTiles);

        // A best count of 2 needs one swap, a count of 1 two. Trading types between two tiles
        // keeps each type's total, so the triples stay complete.
        for (var swap = 0; swap < 3 - c; swap++)
        {
            var upper = top.Find(t => t.mType != b);
            // The lower layers are listed from the third down, so the match comes from the highest
            // of them that has one.
            var match = lower.Find(t => t.mType == b);
            if (upper is null || match is null)
                return;
            Log($"找到前二层类型不为{b}的块 类型为: {upper.mType}");
            (upper.mType, match.mType) = (match.mType, upper.mType);
        }
    }
}
