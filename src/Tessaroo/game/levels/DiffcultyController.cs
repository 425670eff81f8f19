using Corvane;
using Tessaroo.App;
using Tessaroo.Engine.Storage;

namespace Tessaroo.Game;

/// <summary>
/// Counts the losses of each normal level number since it was last won, kept in the save store; the dealer
/// makes a level easier after two losses and again after five.
/// </summary>
public sealed class DiffcultyController : Singleton<DiffcultyController>
{
    public const string CUR_LEVEL_LOSE_COUNT_KEY = "cur.level.lose.count.key";

    public Dictionary<int, int> mLevelLoseCountDict = [];

    // Held for the rest of the run; a second Init does not subscribe twice.
    private IDisposable? loseSubscription;
    private IDisposable? winSubscription;

    private DiffcultyController()
    {
    }

    /// <summary>
    /// Loads the stored counts and, for the rest of the run, counts each lost normal level
    /// (<see cref="GameEvents.GameLose"/>) and forgets the count of each won one (<see cref="GameEvents.GameWin"/>).
    /// </summary>
    public override void Init()
    {
        base.Init();
        LoadLoseCount();
        loseSubscription ??= EventManager.Register<GameEvents.GameLose>().Subscribe(e => AddLevelLoseCount(e.level, 1));
        winSubscription ??= EventManager.Register<GameEvents.GameWin>().Subscribe(e => RemoveLoseCountWhenLevelWin(e.level));
    }

    public void LoadLoseCount()
    {
        if (SaveStore.HasKey(CUR_LEVEL_LOSE_COUNT_KEY))
            mLevelLoseCountDict = SavedRanges.Load(CUR_LEVEL_LOSE_COUNT_KEY, LevelJson.Default.DictionaryInt32Int32, mLevelLoseCountDict, SavedRanges.Clamp);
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
