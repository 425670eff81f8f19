namespace VazoZero.Scripts.Map;

/// <summary>The map rules as plain functions of the maps' star costs (each map's cost on top of the maps before it).</summary>
public static class MapProgress
{
    /// <summary>The last map whose running total of costs the stars reach; 0 when they reach none.</summary>
    public static int IndexFor(int stars, IReadOnlyList<int> costs)
    {
        var sum = 0;
        var index = 0;
        for (var i = 0; i < costs.Count; i++)
        {
            sum = Saturating(sum, costs[i]);
            if (stars >= sum)
                index = i;
        }

        return index;
    }

    /// <summary>The stars spent on the maps up to and including <paramref name="index"/>.</summary>
    public static int StarsUpTo(int index, IReadOnlyList<int> costs)
    {
        var sum = 0;
        for (var i = 0; i <= index && i < costs.Count; i++)
            sum = Saturating(sum, costs[i]);
        return sum;
    }

    /// <summary>The cost of the map after <paramref name="index"/>, or -1 on the last map.</summary>
    public static int NextMapCost(int index, IReadOnlyList<int> costs) =>
        index + 1 >= 0 && index + 1 < costs.Count ? costs[index + 1] : -1;

    /// <summary>The atlas of a map card picture "tex_map_N.png", by N.</summary>
    public static string CardAtlas(string mapPath) => CardNumber(mapPath) switch
    {
        <= 6 => "Assets/VazoZero/GameRes/Atlas/altas_maps_1.spriteatlas",
        <= 10 => "Assets/VazoZero/GameRes/Atlas/altas_maps_2.spriteatlas",
        _ => "Assets/VazoZero/GameRes/Atlas/altas_maps_3.spriteatlas",
    };

    /// <summary>N of "tex_map_N.png": the digits between the eighth character and the first dot; 0 when there are none.</summary>
    public static int CardNumber(string mapPath)
    {
        const int start = 8;
        if (mapPath.Length <= start)
            return 0;
        var dot = mapPath.IndexOf('.', start);
        var digits = dot < 0 ? mapPath[start..] : mapPath[start..dot];
        return int.TryParse(digits, out var n) ? n : 0;
    }

    // Table costs are data: a wild total stays at the top instead of wrapping to a negative.
    private static int Saturating(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);
}
