/*
 * Gives the folder part of asset addresses, to which a caller appends the rest.
 */
namespace Tessaroo.App;

/// <summary>Address prefixes of the game's assets.</summary>
public static class PathDefine
{
    public const string TABLE_PATH_PRE = "Assets/VazoZero/GameRes/Texts/TableBytes";
    public const string TEXTURE_PATH_PRE = "Assets/VazoZero/GameRes/Textures";
    /// <summary>
    /// Ends in a slash, as the two below do, so a file name follows directly; the two prefixes
    /// above need one added.
    /// </summary>
    public static readonly string LEVEL_CFG_PATH = "Assets/VazoZero/GameRes/Texts/LevelConfigs/";
    public static readonly string LEVEL_DIFF_CFG_PATH = "Assets/VazoZero/GameRes/Texts/LevelConfigs/Diffculty/";
    public static readonly string LEVEL_CALENDAR_CFG_PATH = "Assets/VazoZero/GameRes/Texts/LevelConfigs/DailyTiming/";
}
