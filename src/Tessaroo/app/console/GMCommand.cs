using Corvane;
using R3;
using Tessaroo.App;
using Tessaroo.Game;
using VazoZero.Scripts.Map;

namespace VazoZero.Scripts.Utils;

/// <summary>
/// The developer commands: jump levels, set progress and hand out resources. Each is registered with the
/// developer console under a short alias; nothing else calls them.
/// </summary>
public static class GMCommand
{
    /// <summary>Seconds between the hints of the win-level timer.</summary>
    public const double WinTickSeconds = 0.6;

    private static IDisposable? mDisposable;

    private static UserProxy User => TileFacade.Instance.UserProxy!;

    /// <summary>The commands in the console's order, with their aliases, arguments and descriptions.</summary>
    public static IReadOnlyList<DevCommand> Commands { get; } =
    [
        DevCommand.Plain("w", nameof(WinLevel), WinLevel),
        DevCommand.Plain("wt", nameof(WinLevelStop), WinLevelStop),
        DevCommand.Of<int>("l", nameof(EnterLevel), "level number", "Load the given level file", EnterLevel),
        DevCommand.Of<int>("ab", nameof(SetBoxProgress), "level-box progress", "Set the level box's progress", SetBoxProgress),
        DevCommand.Of<byte>("cp", nameof(SetChallengeProg), "column-challenge level", "Set the daily challenge's progress", SetChallengeProg),
        DevCommand.Of<int>("s", nameof(SetStars), "star total", "Set the current number of stars", SetStars),
        DevCommand.Of<int>("ci", nameof(SetCurMapIndex), "map index", "Set the current MapIndex", SetCurMapIndex),
        DevCommand.Of<ushort>("ai", nameof(AddItem), "count per tool", "Add tools", AddItem),
        DevCommand.Of<int>("as", nameof(AddPiggyCoins), "coins", "Add coins to the piggy bank", AddPiggyCoins),
        DevCommand.Of<int>("ac", nameof(AddCoins), "coins", "Add coins", AddCoins),
        DevCommand.Plain("cl", nameof(ClearChallengeData), "Clear the challenge data", ClearChallengeData),
    ];

    /// <summary>Whether the win-level timer is running.</summary>
    public static bool IsWinning => mDisposable != null;

    /// <summary>Runs a hint every 0.6 s until "wt" (nothing on a level already won); a second "w" restarts the timer rather than adding one.</summary>
    public static void WinLevel()
    {
        if (VazoZeroManager.Instance.GameState == GameState.Win)
            return;
        WinLevelStop();
        mDisposable = Observable.Interval(TimeSpan.FromSeconds(WinTickSeconds)).Subscribe(_ => EventManager.Send(new GameEvents.GameTips()));
    }

    public static void WinLevelStop()
    {
        mDisposable?.Dispose();
        mDisposable = null;
    }

    /// <summary>Plays the level from its start; a number below the first level plays the first.</summary>
    public static void EnterLevel(int level)
    {
        User.CurLevel = Math.Max(1, level);
        EventManager.Send(new GameEvents.GameRestart());
    }

    public static void SetBoxProgress(int boxProg) => User.CurBoxProgress = boxProg;

    public static void SetChallengeProg(byte curLevel) => User.CurChallengeLevel = curLevel;

    public static void SetStars(int stars)
    {
        User.Stars = stars;
        MapManager.Instance.ComputeCurrentMapIndex();
        TileFacade.Instance.SendNotification(NotiName.UPDATE_HOME_PAGE_STAR);
    }

    public static void SetCurMapIndex(int index)
    {
        User.MapIndex = index;
        TileFacade.Instance.SendNotification(NotiName.CHANGE_HOME_PAGE_BG);
        EventManager.Send(new GameEvents.ChangeGameBg());
    }

    public static void AddItem(ushort num)
    {
        foreach (var item in (ItemType[])[ItemType.Undo, ItemType.Tips, ItemType.Again, ItemType.Space, ItemType.Revive])
            ItemManager.Instance.AddItem(item, num);
        foreach (var item in (ItemType[])[ItemType.Undo, ItemType.Tips, ItemType.Again, ItemType.Revive, ItemType.Space])
            TileFacade.Instance.SendNotification(NotiName.UPDATE_ITEM_INFO, item);
    }

    public static void AddPiggyCoins(int num) => User.SaveCoins = Moved(User.SaveCoins, num);

    public static void AddCoins(int num) => User.Coins = Moved(User.Coins, num);

    // A balance moved by an amount stays between nothing and the largest int: it neither wraps nor goes negative.
    private static int Moved(int balance, int amount) => Math.Max(0, Saturating.Add(balance, amount));

    public static void ClearChallengeData() => EventManager.Send(new GameEvents.ClearChallenge());
}
