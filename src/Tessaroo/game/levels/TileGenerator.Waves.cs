/*
 * Cuts the layers, counted from the top, into waves and deals each a shuffled run of whole triples
 * from a rotating choice of types. A wave rounded up to a multiple of three takes its spare tiles
 * from the next one, which subtracts them through carry. The finished list runs top first and is
 * written to the tiles backwards.
 */
namespace Tessaroo.Game;

/// <summary>Wave dealing: the layers cut from the top into waves, each filled with its own run of types.</summary>
public sealed partial class TileGenerator
{
    public const string LastWaveError = "最后一波方块填充不是3的倍数，填充有问题，需要查bug";

    /// <summary>A wave closes once it has this many tiles and enough layers.</summary>
    private const int WaveMinTiles = 20;

    /// <param name="layerTileCountList">Tile counts of the layers from the top layer down.</param>
    public void DailyTimingLevelGenerate(int typeNum, int maxType, IReadOnlyList<int> layerTileCountList, int levelStrategy,
        IReadOnlyList<(short, short)>? mutex = null)
    {
        var total = layerTileCountList.Sum();
        var types = GetRandomTypes(random, GetTypeGroup(total, typeNum).Count, maxType, mutex, null);
        mTileGenGroupList.Clear();
        mTypeList.Clear();
        var minLayers = levelStrategy == 2 ? 4 : 3;
        var layerCount = layerTileCountList.Count;
        var cycle = Math.Min(typeNum, types.Count);
        var start = 0;
        var cursor = 0;
        var carry = 0;
        var wave = 0;
        var deal = new List<short>();
        while (start < layerCount && cycle > 0)
        {
            var i = 0;
            var sum = 0;
            while (start + i < layerCount)
            {
                // The previous wave has already dealt types for carry tiles of this layer.
                sum += layerTileCountList[start + i] - (i == 0 ? carry : 0);
                i++;
                if (i >= minLayers && sum >= WaveMinTiles)
                    break;
            }

            var c = sum;
            var d = i;
            var left = layerCount - start - i;
            // A single leftover layer joins this wave; sum and i stay without it for the average
            // below.
            if (left is > 0 and < 2)
            {
                for (var a = start + i; a < layerCount; a++)
                    c += layerTileCountList[a];
                d = layerCount - start;
            }

            mTileGenGroupList.Add(d);
            var f = (3 - c % 3) % 3;
            var last = start + d >= layerCount;
            if (last && f != 0)
                LogError(LastWaveError);

            var g = (float)sum / i;
            double h = wave == 0
                ? g < 10 ? (d < 4 ? 1.5 : 1.7) : (g < 15 ? 2.1 : 1.8)
                : g is >= 10 and < 15 ? 1.9 : 1.6;
            // A first wave of layers 6, 8 and 9 has 23 tiles, rounded up to 24, or 8 triples; 8 /
            // 1.5 - 1.5 is 3.83, so it gets four types.
            var k = (int)Math.Round((c + f) / 3.0 / h - 1.5, MidpointRounding.ToEven);
            k = Math.Max(Math.Min(k, typeNum), 3);
            carry = f;

            deal.Clear();
            while (deal.Count < c + f)
            {
                for (var r = 0; r < k && deal.Count < c + f; r++)
                {
                    var type = types[(cursor + r) % cycle];
                    deal.AddRange([type, type, type]);
                }
            }

            random.Shuffle(deal);
            mTypeList.AddRange(deal);
            // The next wave goes on with the types after these, wrapping round at the end.
            cursor = (cursor + k) % cycle;
            wave++;
            start += d;
        }

        var n = mTypeList.Count;
        // mAllTiles starts at the bottom layer, so the list is read from its end; a tile gets -1
        // when no type was dealt for it.
        for (var t = 0; t < mAllTiles.Count; t++)
            mAllTiles[t].mType = t < n ? mTypeList[n - 1 - t] : (short)-1;
    }
}
