using System.Numerics;
using Corvane;

namespace Tessaroo.Game;

/// <summary>
/// Deals a level's tile types anew for every play: by a difficulty search for normal levels, in waves for
/// levels whose file asks for a strategy. The i-th type of the result belongs to the i-th tile of the level's
/// tile order (bottom layer first, each layer in reading order).
/// </summary>
public sealed partial class TileGenerator(IRandomSource random)
{
    /// <summary>The six colour classes: the k-th holds the types whose remainder modulo 6 is k (the sixth: 0).</summary>
    public static readonly IReadOnlyList<IReadOnlyList<short>> mTypeColorGroups =
    [
        [1, 7, 13, 19], [2, 8, 14, 20], [3, 9, 15, 21], [4, 10, 16, 22], [5, 11, 17, 23], [6, 12, 18, 24],
    ];

    /// <summary>Pairs of types that never appear together in a level of tile theme 1.</summary>
    public static readonly IReadOnlyList<(short, short)> mTheme1MutexTypes = [(1, 19), (5, 23)];

    /// <summary>The type a tutorial step needs on level 1.</summary>
    public const short GuideType = 3;

    public readonly List<TileData> mAllTiles = [];
    public readonly List<TileLayerData> mTileLayerDatas = [];
    public readonly List<short> mTypeList = new(512);
    public readonly List<int> mTileGenGroupList = [];
    private readonly Dictionary<float, List<List<short>>> mGeneratedTypeListTempDict = [];
    private readonly List<float> drawOrder = [];
    private float mQuestionMarkGenRate = 1;
    private bool mIsQuestionMarkLevel;

    /// <summary>Layers per wave, from the top wave down, of the last wave deal.</summary>
    public IReadOnlyList<int> TileGenGroupList => mTileGenGroupList;

    public float QuestionMarkGenRate => mQuestionMarkGenRate;

    /// <summary>Whether the last search found a draw inside its window (false for a wave deal).</summary>
    public bool LastDrawInWindow { get; private set; }

    /// <summary>The score of the board the last search left, 0 for a wave deal.</summary>
    public float LastScore { get; private set; }

    public void Reset()
    {
        mIsQuestionMarkLevel = false;
        mAllTiles.Clear();
        mTileLayerDatas.Clear();
        mTypeList.Clear();
        mQuestionMarkGenRate = 1;
    }

    /// <summary>Question-mark tiles are off.</summary>
    public bool NeedGenQuestionMark() => false;

    /// <summary>
    /// Deals the types of <paramref name="levelConfig"/> for the player's current normal level
    /// <paramref name="level"/>. The returned list is <see cref="mTypeList"/>, valid until the next call.
    /// </summary>
    public List<short> Generate(int level, Level levelConfig, DealSettings settings)
    {
        mIsQuestionMarkLevel = false;
        LastDrawInWindow = false;
        LastScore = 0;
        ParseTilesData(levelConfig);

        var row = settings.Row;
        var maxType = GetTypeMaxRange(row, settings.NormalMode, settings.ThemeIndex);
        var mutex = GetMutexTypes(settings.ThemeIndex);
        if (levelConfig.Strategy != 0)
        {
            var counts = mTileLayerDatas.Select(l => l.layerTiles.Count).Reverse().ToList();
            DailyTimingLevelGenerate(row.Typecount, maxType, counts, levelConfig.Strategy, mutex);
        }
        else
        {
            var n = settings.LoseCount;
            if (GenerationLog.Enabled)
                GenerationLog.Write($"第{level}关失败{n}次");
            var tuning = settings.Tuning;
            var (types, window, rate) = n switch
            {
                < 2 => (row.Typecount, tuning.LevelNormalDiffLimitRate, 1f),
                < 5 => (row.Typecount, tuning.LevelEasyDiffLimitRate, 0.9f),
                _ => (row.Typecount - 1, tuning.LevelSuperEasyDiffLimitRate, 0.8f),
            };
            mQuestionMarkGenRate = rate;
            DiffGenerate(types, window, row.Avgscore, maxType, mutex, tuning);
        }

        mTypeList.Clear();
        foreach (var tile in mAllTiles)
            mTypeList.Add(tile.mType);

        if (level == 1 && settings.GuideStep1)
            Level1GuideHandler();
        return mTypeList;
    }

    /// <summary>Mirrors the board: one <see cref="TileLayerData"/> per layer, one <see cref="TileData"/> per tile point.</summary>
    private void ParseTilesData(Level levelConfig)
    {
        mAllTiles.Clear();
        mTileLayerDatas.Clear();
        mTypeList.Clear();
        var layers = levelConfig.Layers ?? [];
        var k = 0;
        for (var i = 0; i < layers.Count; i++)
        {
            var layerData = new TileLayerData(i + 1);
            var lp = layers[i].LayerPoint!;
            foreach (var point in layers[i].TilePoints ?? [])
            {
                var pos = new Vector3(lp[0] / 100f + point[0] / 100f, lp[1] / 100f + point[1] / 100f + 0.6f, -(i + 1) - k++);
                var tile = new TileData(pos, layerData, -1, false);
                layerData.AddTile(tile);
                mAllTiles.Add(tile);
            }

            mTileLayerDatas.Add(layerData);
        }
    }

    /// <summary>The highest type allowed: the row's range in the normal mode, 24 otherwise; 18 for a theme above 6 when that is 19 or more.</summary>
    public static int GetTypeMaxRange(LevelRow row, bool normalMode, int themeIndex)
    {
        var r = normalMode ? row.Typerange : 24;
        if (r < 19)
            return r;
        return themeIndex > 6 ? 18 : r;
    }

    public static IReadOnlyList<(short, short)>? GetMutexTypes(int themeIndex) => themeIndex == 1 ? mTheme1MutexTypes : null;

    /// <summary>Triples per type: the triples of <paramref name="tileNum"/> tiles shared out, the first types one more.</summary>
    public static List<int> GetTypeGroup(int tileNum, int genTypeNum)
    {
        var triples = tileNum / 3;
        var groups = new List<int>(Math.Max(genTypeNum, 0));
        for (var i = 0; i < genTypeNum; i++)
            groups.Add(triples / genTypeNum + (i < triples % genTypeNum ? 1 : 0));
        return groups;
    }

    /// <summary>
    /// Picks <paramref name="num"/> types spread over the colour classes, none above <paramref name="max"/>,
    /// ordered to alternate through the classes; fewer when the classes run out.
    /// </summary>
    public static List<short> GetRandomTypes(IRandomSource random, int num, int max,
        IReadOnlyList<(short, short)>? mutexTypes, IReadOnlyCollection<short>? excludeTypes)
    {
        var groups = mTypeColorGroups
            .Select(g => g.Where(t => t <= max && (excludeTypes is null || !excludeTypes.Contains(t))).ToList())
            .Where(g => g.Count > 0)
            .ToList();
        var picked = new List<short>(Math.Max(num, 0));
        if (groups.Count == 0 || num <= 0)
            return picked;

        if (num < groups.Count)
        {
            var one = groups.Select(g => g[random.Range(0, g.Count)]).ToList();
            for (var i = 0; i < num; i++)
            {
                var k = random.Range(0, one.Count);
                picked.Add(one[k]);
                one.RemoveAt(k);
            }
        }
        else
        {
            for (var gi = 0; gi < groups.Count; gi++)
            {
                var share = num / groups.Count + (gi < num % groups.Count ? 1 : 0);
                var group = groups[gi];
                var taken = 0;
                while (taken < share && group.Count > 0)
                {
                    var k = random.Range(0, group.Count);
                    var type = group[k];
                    group.RemoveAt(k);
                    if (mutexTypes is not null && mutexTypes.Any(p => (p.Item1 == type && picked.Contains(p.Item2)) ||
                                                                      (p.Item2 == type && picked.Contains(p.Item1))))
                        continue;
                    picked.Add(type);
                    taken++;
                }
            }
        }

        return OrderByColourClass(picked);
    }

    /// <summary>Passes over the classes 1, 2, 3, 4, 5, 0, taking the first type of each not yet taken, until all are taken.</summary>
    private static List<short> OrderByColourClass(List<short> types)
    {
        var left = new List<short>(types);
        var ordered = new List<short>(types.Count);
        while (left.Count > 0)
        {
            foreach (var remainder in (ReadOnlySpan<int>)[1, 2, 3, 4, 5, 0])
            {
                var k = left.FindIndex(t => t % 6 == remainder);
                if (k < 0)
                    continue;
                ordered.Add(left[k]);
                left.RemoveAt(k);
            }
        }

        return ordered;
    }

    /// <summary>The first tutorial step on level 1: the last three tiles (the top layer's last) get type 3.</summary>
    private void Level1GuideHandler()
    {
        for (var removed = 0; removed < 3; removed++)
        {
            var k = mTypeList.IndexOf(GuideType);
            if (k < 0)
                break;
            mTypeList.RemoveAt(k);
        }

        mTypeList.AddRange([GuideType, GuideType, GuideType]);
    }

    private static void Log(string line)
    {
        if (GenerationLog.Enabled)
            GenerationLog.Write(line);
    }

    private static void LogError(string line) => LogManager.LogError(line);
}
