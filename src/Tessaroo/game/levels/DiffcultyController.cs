using Tessaroo.Engine.Storage;

namespace Tessaroo.Game;

/// <summary>
/// Counts the losses of each normal level number since it was last won, kept in the save store; the dealer
/// makes a level easier after two losses and again after five.
/// </summary>
public sealed class DiffcultyController
{
    public const string CUR_LEVEL_LOSE_COUNT_KEY = "cur.level.lose.count.key";

    private static readonly Lock InstanceGate = new();
    private static DiffcultyController? instance;

    public Dictionary<int, int> mLevelLoseCountDict = [];

    private DiffcultyController()
    {
    }

    /// <summary>The one controller, made on first use.</summary>
    public static DiffcultyController Instance
    {
        get
        {
            lock (InstanceGate)
                return instance ??= new DiffcultyController();
        }
    }

    /// <summary>
    /// Loads the stored counts. The start-up code calls it once and routes the game's lose and win events of
    /// normal levels to <see cref="AddLevelLoseCount"/> (with 1) and <see cref="RemoveLoseCountWhenLevelWin"/>.
    /// </summary>
    public void Init() => LoadLoseCount();

    public void LoadLoseCount()
    {
        if (SaveStore.HasKey(CUR_LEVEL_LOSE_COUNT_KEY))
            mLevelLoseCountDict = SaveStore.Load(CUR_LEVEL_LOSE_COUNT_KEY, LevelJson.Default.DictionaryInt32Int32, mLevelLoseCountDict);
    }

    public void AddLevelLoseCount(int level, int addCount)
    {
        mLevelLoseCountDict[level] = GetLoseCountByLevel(level) + addCount;
        SaveLoseCount();
    }

    public void SaveLoseCount() =>
        SaveStore.Save(CUR_LEVEL_LOSE_COUNT_KEY, mLevelLoseCountDict, LevelJson.Default.DictionaryInt32Int32);

    public int GetLoseCountByLevel(int level) => mLevelLoseCountDict.GetValueOrDefault(level);

    /// <summary>Forgets the level's count in memory; the store keeps the old count until the next loss is saved.</summary>
    public void RemoveLoseCountWhenLevelWin(int level) => mLevelLoseCountDict.Remove(level);
}
