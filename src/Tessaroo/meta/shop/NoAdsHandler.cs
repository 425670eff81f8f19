using Corvane;
using Tessaroo.App;
using Tessaroo.Engine.Storage;

namespace VazoZero.Scripts.Game;

/// <summary>Decides after a win whether the ad-removal offer opens, and remembers when it last did.</summary>
public sealed class NoAdsHandler : Singleton<NoAdsHandler>
{
    public static readonly string LAST_NOADS_OPEN_TIME_FLAG = "last.noads.open.time.flag";

    // Unix seconds of the last offer after a win; 0 until then.
    private long mLastOpenTime;

    private NoAdsHandler()
    {
    }

    public override void Init()
    {
        base.Init();
        LoadLastOpenTime();
    }

    public void LoadLastOpenTime()
    {
        if (SaveStore.HasKey(LAST_NOADS_OPEN_TIME_FLAG))
            mLastOpenTime = SaveStore.Load(LAST_NOADS_OPEN_TIME_FLAG, StoreJson.Default.Int64, 0L);
    }

    /// <summary>Asked by the win screen's pop-up chain; a true answer has already recorded the offer's time.</summary>
    public bool CheckOpenNoAds()
    {
        var user = TileFacade.Instance.UserProxy!;
        if (!NoAdsRule.ShouldOpen(user.CurLevel, TimeTool.GetCurTimeStamp(), mLastOpenTime, user.HasPurchasedRemoveAds))
            return false;
        SaveLastOpenTime();
        return true;
    }

    public void SaveLastOpenTime()
    {
        mLastOpenTime = TimeTool.GetCurTimeStamp();
        SaveStore.Save(LAST_NOADS_OPEN_TIME_FLAG, mLastOpenTime, StoreJson.Default.Int64);
    }
}
