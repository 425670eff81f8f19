using Tessaroo.App;

namespace VazoZero.Scripts.Game;

/// <summary>When the ad-removal offer follows a won level: at level 16, then every fifth level at most once in three hours.</summary>
public static class NoAdsRule
{
    public const int FirstLevel = ConstDefine.FIRST_NOADS_OPEN_LEVEL;
    public const int RepeatLevels = 5;
    public const long MinGapSeconds = 10800;

    public static bool ShouldOpen(int level, long now, long lastOpenTime, bool adsRemoved)
    {
        if (adsRemoved)
            return false;
        if (level == FirstLevel)
            return true;
        return level > FirstLevel && (level - FirstLevel) % RepeatLevels == 0 && now - lastOpenTime >= MinGapSeconds;
    }
}
