using System.Collections;
using Corvane;
using Tessaroo.App;
using Tessaroo.Engine.Storage;
using Tessaroo.Services.Review;

namespace VazoZero.Scripts.Rate;

/// <summary>
/// When the rate prompt may open, its small saved record, and the in-game review flow: a ticket is asked for
/// when the prompting level starts, and the review sheet is launched with it when the player agrees.
/// </summary>
public sealed class RateController : Singleton<RateController>
{
    public const string LAST_OPEN_RATE_TIME = "last.open.rate.time";
    public const string CUR_CLOSE_COUNT = "cur.close.count";

    /// <summary>True under this key means that the prompt may still open.</summary>
    public const string RECORD_HAS_RATE = "record.has.rate";

    /// <summary>Closings without rating after which the prompt stops asking.</summary>
    public const int MaxCloseCount = 3;

    /// <summary>Hours, rounded up, after the last opening before the prompt may open again.</summary>
    public const int ReopenHours = 23;

    private long mLastOpenRateTime;
    private int mCurCloseCount;
    private bool mNeedCheck = true;
    private int mCurWinCountInGameSession;
    private Action? mAfterRateCloseCallback;
    private IReviewService? mReviewManager;
    private ReviewTicket? mReviewInfo;

    private RateController()
    {
    }

    public Action? AfterRateCloseCallback => mAfterRateCloseCallback;

    /// <summary>Whether a review ticket is held for the next up-vote.</summary>
    public bool HasReviewInfo => mReviewInfo != null;

    public override void Init()
    {
        base.Init();
        mCurWinCountInGameSession = 0;
        LoadData();
        if (mCurCloseCount > MaxCloseCount)
            mNeedCheck = false;
        mReviewManager = ReviewServices.Current;
        EventManager.Register<GameEvents.RecordRateWinCount>().Subscribe(_ => mCurWinCountInGameSession++);
        EventManager.Register<GameEvents.RateClose>().Subscribe(_ =>
        {
            if (!mNeedCheck)
                return;
            mCurCloseCount++;
            SaveData();
        });
        EventManager.Register<GameEvents.RecordRateOpen>().Subscribe(_ =>
        {
            if (!mNeedCheck)
                return;
            mLastOpenRateTime = TimeTool.GetCurTimeStamp();
            SaveData();
        });
        EventManager.Register<GameEvents.RecordHasRate>().Subscribe(_ =>
        {
            mNeedCheck = false;
            SaveData();
        });
    }

    /// <summary>
    /// Whether the prompt may open now. The callback is kept; when the answer is no it also runs at once.
    /// </summary>
    public bool CheckRateOpen(Action? callback)
    {
        mAfterRateCloseCallback = callback;
        if (mNeedCheck)
        {
            if (TileFacade.Instance.UserProxy!.CurLevel == ConstDefine.RATE_OPEN_LEVEL)
                return true;
            if (mLastOpenRateTime > 0
                && TimeTool.ComputeDiffHoursFromTimeStamp(mLastOpenRateTime, TimeTool.GetCurTimeStamp()) > ReopenHours
                && mCurWinCountInGameSession > 1)
                return true;
        }

        callback?.Invoke();
        return false;
    }

    /// <summary>At every board build: asks for a review ticket ahead of a prompt that this level may bring.</summary>
    public void PreparePlayerReivewInfo()
    {
        if (mNeedCheck && CheckRateOpen(null))
            CommonUtils.StartCoroutine(GetReviewInfo());
    }

    public IEnumerator GetReviewInfo()
    {
        if (mReviewManager == null)
            yield break;
        var request = mReviewManager.RequestReviewFlow();
        while (!request.IsDone)
            yield return null;
        if (request.Error != ReviewError.None)
        {
            LogManager.LogWarning("评价票据获取失败: ", request.Error);
            mReviewInfo = null;
            yield break;
        }

        mReviewInfo = request.Result;
        yield return null;
    }

    public IEnumerator StartupReview()
    {
        if (mReviewInfo == null || mReviewManager == null)
        {
            yield return null;
            yield break;
        }

        var launch = mReviewManager.LaunchReviewFlow(mReviewInfo);
        while (!launch.IsDone)
            yield return null;
        mReviewInfo = null;
        if (launch.Error != ReviewError.None)
        {
            LogManager.LogWarning("评价流程失败: ", launch.Error);
            yield break;
        }

        yield return null;
    }

    public void OpenGoogleInAppReview() => CommonUtils.StartCoroutine(StartupReview());

    public void LoadData()
    {
        if (SaveStore.HasKey(LAST_OPEN_RATE_TIME))
            mLastOpenRateTime = SaveStore.Load(LAST_OPEN_RATE_TIME, StoreJson.Default.Int64, 0L);
        if (SaveStore.HasKey(CUR_CLOSE_COUNT))
            mCurCloseCount = SaveStore.Load(CUR_CLOSE_COUNT, StoreJson.Default.Int32, 0);
        if (SaveStore.HasKey(RECORD_HAS_RATE))
            mNeedCheck = SaveStore.Load(RECORD_HAS_RATE, StoreJson.Default.Boolean, true);
    }

    public void SaveData()
    {
        SaveStore.Save(LAST_OPEN_RATE_TIME, mLastOpenRateTime, StoreJson.Default.Int64);
        SaveStore.Save(CUR_CLOSE_COUNT, mCurCloseCount, StoreJson.Default.Int32);
        SaveStore.Save(RECORD_HAS_RATE, mNeedCheck, StoreJson.Default.Boolean);
    }
}
