using Tessaroo.Game;

namespace Tessaroo.Screens;

/// <summary>The sounds the level screens play, named by what they mark; the addresses are the catalogue's.</summary>
public static class ScreenSounds
{
    public const string UseTool = VazoZeroConst.Res.SND_USE_TOOL;
    public const string Win = VazoZeroConst.Res.SND_WIN;
    public const string Fail = VazoZeroConst.Res.SND_FAIL;
    public const string WinCollectCoin = VazoZeroConst.Res.SND_WIN_COLLECT_COIN;
    public const string Firework = VazoZeroConst.Res.SND_FIREWORK_EXPLODE;
    public const string ChapterFinish = VazoZeroConst.Res.SND_CHAPTER_FINISH;
    public const string OpenLevelBox = VazoZeroConst.Res.SND_OPEN_LEVEL_BOX;

    private static readonly string[] WinStars = [VazoZeroConst.Res.SND_WIN_STAR1, VazoZeroConst.Res.SND_WIN_STAR2, VazoZeroConst.Res.SND_WIN_STAR3];

    /// <summary>The star show's chime for the n-th star, 1 to 3.</summary>
    public static string WinStar(int n) => WinStars[n - 1];
}
