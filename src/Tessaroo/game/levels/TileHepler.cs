using Corvane;
using Tessaroo.App;

namespace Tessaroo.Game;

/// <summary>
/// The layout difficulty score of a dealt board: tiles are taken in triples of equal type in board order,
/// and each triple scores more the farther apart its tiles' layers lie.
/// </summary>
public static class TileHepler
{
    public const string IncompleteTripleError = "按层顺序计算难度得分时，没有找到相同的三块，检查代码...";

    /// <summary>
    /// The score of the whole board: repeatedly the first remaining tile (bottom layer first) with the next
    /// two of its type. Scoring ends, with the score reached, at the first triple that cannot be completed.
    /// </summary>
    public static float ComputeDiffcultyScore(List<TileLayerData> tileLayerDatas)
    {
        // Within one type the greedy rule takes tiles in runs of three in board order, whatever lies
        // between them; so each triple is known in one pass, and the triples are summed in the order of
        // their first tiles, as the greedy walk would add them.
        var count = 0;
        foreach (var layer in tileLayerDatas)
            count += layer.layerTiles.Count;

        var tripleScores = new float[count];
        var tripleComplete = new bool[count];
        var open = new Dictionary<short, (int Slot, int First, int Second, int Seen)>();
        var slots = 0;
        foreach (var layer in tileLayerDatas)
        {
            foreach (var tile in layer.layerTiles)
            {
                var order = tile.mOwnerTileLayer.layerOrder;
                if (!open.TryGetValue(tile.mType, out var run) || run.Seen == 0)
                {
                    open[tile.mType] = (slots++, order, 0, 1);
                    continue;
                }

                if (run.Seen == 1)
                {
                    open[tile.mType] = run with { Second = order, Seen = 2 };
                    continue;
                }

                tripleScores[run.Slot] = Triple(run.First, run.Second, order);
                tripleComplete[run.Slot] = true;
                open[tile.mType] = default;
            }
        }

        var score = 0f;
        for (var s = 0; s < slots; s++)
        {
            if (!tripleComplete[s])
            {
                LogManager.LogError(IncompleteTripleError);
                break;
            }

            score += tripleScores[s];
        }

        return score;
    }

    /// <summary>
    /// Scores the triple of the list's first tile (with the next two of its type) and removes the three.
    /// An incomplete triple scores 0 and removes nothing.
    /// </summary>
    public static float SingleCompute(List<TileData> allTileData)
    {
        if (allTileData.Count == 0)
            return 0;
        var first = allTileData[0];
        var members = new List<int>(3) { 0 };
        for (var i = 1; i < allTileData.Count && members.Count < 3; i++)
        {
            if (allTileData[i].mType == first.mType)
                members.Add(i);
        }

        if (members.Count < 3)
        {
            LogManager.LogError(IncompleteTripleError);
            return 0;
        }

        var score = Triple(first.mOwnerTileLayer.layerOrder, allTileData[members[1]].mOwnerTileLayer.layerOrder,
            allTileData[members[2]].mOwnerTileLayer.layerOrder);
        allTileData.RemoveAt(members[2]);
        allTileData.RemoveAt(members[1]);
        allTileData.RemoveAt(0);
        return score;
    }

    /// <summary>The triple's cost from its layer orders: the cost of each of its three layer distances.</summary>
    private static float Triple(int l0, int l1, int l2)
    {
        var d = ConstDefine.LEVEL_DIFF_SCORES;
        return d[Math.Abs(l0 - l1)] + d[Math.Abs(l1 - l2)] + d[Math.Abs(l0 - l2)];
    }
}
