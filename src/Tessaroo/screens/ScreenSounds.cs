namespace Tessaroo.Screens;

/// <summary>The sound addresses the level screens play.</summary>
public static class ScreenSounds
{
    private const string Root = "Assets/VazoZero/GameRes/Audios/";
    public const string UseTool = Root + "snd_use_tool.mp3";
    public const string Win = Root + "snd_win.mp3";
    public const string Fail = Root + "snd_fail.mp3";
    public const string WinCollectCoin = Root + "snd_win_collect_coin.wav";
    public const string Firework = Root + "snd_firework_explode.wav";
    public const string ChapterFinish = Root + "snd_chapter_finish.wav";
    public const string OpenLevelBox = Root + "snd_open_level_box.wav";

    /// <summary>The star show's chime for the n-th star, 1 to 3.</summary>
    public static string WinStar(int n) => Root + $"snd_win_star{n}.wav";
}
