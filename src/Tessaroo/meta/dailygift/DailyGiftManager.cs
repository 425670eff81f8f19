using Corvane;
using Tessaroo.App;

namespace VazoZero.Scripts.DailyGift;

/// <summary>The two rules that open the daily gift: the first offer after level 5, and each new local day after that.</summary>
public sealed class DailyGiftManager : Singleton<DailyGiftManager>
{
    /// <summary>The level whose win first offers the gift.</summary>
    public const int FirstOfferLevel = 5;

    private DailyGiftManager()
    {
    }

    private static UserProxy User => TileFacade.Instance.UserProxy!;

    /// <summary>Asked by the win screen while the current level is the level just won.</summary>
    public bool CheckDailyGiftFirstOpenOnGameWin() => User.CurLevel == FirstOfferLevel && User.LastOpenGiftTime <= 0;

    /// <summary>A gift was taken before and a local midnight has passed since.</summary>
    public bool CheckDailyGiftOpenOnStart() =>
        User.CurLevel > FirstOfferLevel && User.LastOpenGiftTime > 0 && TimeTool.SpanADay(User.LastOpenGiftTime, TimeTool.GetCurTimeStamp());

    /// <summary>Whether the day's gift can be taken now: a midnight has passed since the last one (always true before the first).</summary>
    public static bool CanTakeToday() => TimeTool.SpanADay(User.LastOpenGiftTime, TimeTool.GetCurTimeStamp());
}
