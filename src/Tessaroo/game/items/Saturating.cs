namespace Tessaroo.Game;

/// <summary>Count arithmetic that stops at the type's bounds instead of wrapping round.</summary>
public static class Saturating
{
    public static ushort Add(ushort count, int delta) => (ushort)Math.Clamp(count + (long)delta, ushort.MinValue, ushort.MaxValue);

    public static int Add(int count, int delta) => (int)Math.Clamp(count + (long)delta, int.MinValue, int.MaxValue);

    /// <summary>Twice a count, at most the largest 16-bit value.</summary>
    public static ushort Twice(ushort count) => Add(count, count);
}
