namespace Tessaroo.Challenge;

/// <summary>One target of a column-challenge level: a tile type and how many tiles of it are still to collect.</summary>
public sealed class TargetSt
{
    public int type { get; set; }

    public int num { get; set; }

    public TargetSt()
    {
    }

    public TargetSt(int type, int num)
    {
        this.type = type;
        this.num = num;
    }

    public TargetSt(TargetSt other)
        : this(other.type, other.num)
    {
    }
}
