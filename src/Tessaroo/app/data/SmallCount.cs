namespace Tessaroo.App;

/// <summary>
/// Arithmetic for the counts kept in small types (tool counts, tickets, box counts, challenge levels):
/// a change saturates at the type's bounds instead of wrapping round.
/// </summary>
public static class SmallCount
{
    public static ushort Add(ushort count, int delta) => (ushort)Math.Clamp((long)count + delta, ushort.MinValue, ushort.MaxValue);

    public static byte Add(byte count, int delta) => (byte)Math.Clamp((long)count + delta, byte.MinValue, byte.MaxValue);

    /// <summary>A whole number brought into the range of a 16-bit count.</summary>
    public static ushort ToUShort(long value) => (ushort)Math.Clamp(value, ushort.MinValue, ushort.MaxValue);
}
