namespace Tessaroo.ContentBuilder.Audio;

/// <summary>A small seeded generator (xorshift64*), so that a score renders to the same samples on every build.</summary>
public struct Rng(ulong seed)
{
    private ulong state = seed == 0 ? 0x9E3779B97F4A7C15UL : seed;

    public static ulong Hash(string text, int salt)
    {
        // FNV-1a: string.GetHashCode differs between processes.
        var h = 14695981039346656037UL ^ (ulong)salt;
        foreach (var c in text)
            h = (h ^ c) * 1099511628211UL;
        return h;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double Next()
    {
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        return ((state * 2685821657736338717UL) >> 11) * (1.0 / (1UL << 53));
    }

    /// <summary>Uniform in [-1, 1).</summary>
    public double NextSigned() => Next() * 2 - 1;
}
