namespace Tessaroo.LevelDesigner.Play;

/// <summary>
/// A plain player, first try and no tools: it sees only the free tiles and the bar. It takes, in this order
/// of preference, a tile whose triple it can finish from the bar and the free tiles without filling the
/// bar; the type of which it sees most, counting up to three; the type of which it holds most; the tile that
/// frees most others; the highest tile.
/// </summary>
public static class PlainPlayer
{
    public const int BarCapacity = 7;
    private const int TypeSlots = 32;

    /// <summary>Plays one deal through; true for a win.</summary>
    public static bool Play(BoardModel board, IReadOnlyList<short> types)
    {
        var n = board.Count;
        var coverers = (int[])board.Coverers.Clone();
        var removed = new bool[n];
        var free = new List<int>(n);
        for (var t = 0; t < n; t++)
        {
            if (coverers[t] == 0)
                free.Add(t);
        }

        Span<int> freeOfType = stackalloc int[TypeSlots];
        Span<int> held = stackalloc int[TypeSlots];
        foreach (var t in free)
            freeOfType[types[t]]++;
        var inBar = 0;

        for (var left = n; left > 0; left--)
        {
            var best = -1;
            long bestKey = long.MinValue;
            for (var f = 0; f < free.Count; f++)
            {
                var t = free[f];
                var type = types[t];
                var finishes = held[type] + freeOfType[type] >= 3 && inBar + (3 - held[type]) <= BarCapacity ? 1 : 0;
                var frees = 0;
                foreach (var u in board.Covers[t])
                {
                    if (coverers[u] == 1)
                        frees++;
                }

                var key = ((long)finishes << 40) | ((long)Math.Min(freeOfType[type], 3) << 32) | ((long)held[type] << 24) |
                          ((long)frees << 12) | (long)board.LayerOf[t];
                if (key > bestKey)
                {
                    bestKey = key;
                    best = f;
                }
            }

            if (best < 0)
                return false;
            var tile = free[best];
            free[best] = free[^1];
            free.RemoveAt(free.Count - 1);
            removed[tile] = true;
            var ty = types[tile];
            freeOfType[ty]--;
            foreach (var u in board.Covers[tile])
            {
                if (--coverers[u] == 0 && !removed[u])
                {
                    free.Add(u);
                    freeOfType[types[u]]++;
                }
            }

            if (++held[ty] == 3)
            {
                held[ty] = 0;
                inBar -= 2;
            }
            else if (++inBar >= BarCapacity)
                return false;
        }

        return true;
    }
}
