namespace Tessaroo.Game;

/// <summary>The figures of one level attempt that the screens read and write.</summary>
public sealed class SingleUseData
{
    public int earnCoins;
    public int earnStars;
    public int earnScore;
    public bool isNeedMoveNextMap;
    public int curCalendarLevel;
}
