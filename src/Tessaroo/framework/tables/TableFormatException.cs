namespace CorvaneTable;

/// <summary>A table file that cannot be read; <see cref="Offset"/> is the byte at which reading stopped.</summary>
public sealed class TableFormatException(string message, int offset) : Exception(message)
{
    public int Offset { get; } = offset;
}
