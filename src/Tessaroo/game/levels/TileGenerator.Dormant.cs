using Corvane.Table;
using Tessaroo.App;

namespace Tessaroo.Game;

public sealed partial class TileGenerator
{
    /// <summary>The level table's number of tile kinds for <paramref name="level"/>; 0 without a row.</summary>
    public static int GetTypeNumByLevel(int level) => TableManager.GetLevelconfigByID(level)?.Typecount ?? 0;

    /// <summary>The level table's target difficulty score for <paramref name="level"/>; 0 without a row.</summary>
    public static int GetDiffScore(int level) => TableManager.GetLevelconfigByID(level)?.Avgscore ?? 0;

    /// <summary>
    /// The kinds of <paramref name="genNum"/> tiles in triples, shuffled: <paramref name="genTypeNum"/> kinds
    /// (none above that number, the current theme's clashing pairs kept apart) sharing the triples out as a
    /// board's kinds do.
    /// </summary>
    public List<short> Generate(int genNum, int genTypeNum)
    {
        var theme = TileFacade.Instance.UserProxy?.CurTileThemeIndex ?? 1;
        var types = GetRandomTypes(random, genTypeNum, genTypeNum, GetMutexTypes(Math.Max(1, theme)), null);
        var result = new List<short>(Math.Max(genNum, 0));
        if (types.Count == 0)
            return result;
        var groups = GetTypeGroup(genNum, genTypeNum);
        for (var i = 0; i < groups.Count; i++)
        {
            for (var k = 0; k < groups[i] * 3; k++)
                result.Add(types[i % types.Count]);
        }

        random.Shuffle(result);
        return result;
    }
}
