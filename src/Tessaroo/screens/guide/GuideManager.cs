using Corvane;
using Corvane.UI;
using Tessaroo.App;
using Tessaroo.Engine.Storage;
using Tessaroo.Game;

namespace Tessaroo.Screens;

/// <summary>
/// The player's way through the tutorial of the first levels: which step comes next, which are done, and
/// whether the level-1 step is running. Steps run in order, once each, each on its own level only.
/// </summary>
public sealed class GuideManager : Singleton<GuideManager>
{
    public const string CUR_GUIDE_ID_KEY = "cur.guide.id.key";
    public const string GUIDE_RECORD_SAVE_KEY = "guide.record.save.key";

    private int mCurGuideId = 1;
    private Dictionary<int, bool> mGuideRecordDict = [];
    private bool mIsGuiding;

    private GuideManager()
    {
    }

    /// <summary>The step that comes next: 1 for a new player, 5 and above once all are done.</summary>
    public int CurGuideId => mCurGuideId;

    /// <summary>True while the level-1 step runs; clearing it gives the slot bar back its normal layer.</summary>
    public bool IsGuiding
    {
        get => mIsGuiding;
        set
        {
            mIsGuiding = value;
            if (!value)
                VazoZeroManager.Instance.ExitGuideState();
        }
    }

    public bool IsDone(int id) => mGuideRecordDict.GetValueOrDefault(id);

    public override void Init()
    {
        base.Init();
        LoadGuideData();
        EventManager.Register<GameEvents.IncreaseGuideId>().Subscribe(_ => IncreaseGuideId());
    }

    /// <summary>Starts the current step when it is not done yet; answers whether its window opened.</summary>
    public bool CheckGuide() => !IsDone(mCurGuideId) && StartGuide();

    public bool StartGuide()
    {
        if (GuideStep.Of(mCurGuideId) is not { } step
            || TileFacade.Instance.UserProxy!.CurLevel != step.Level
            || VazoZeroManager.Instance.GameState != GameState.Running)
            return false;
        if (step.Id == 1)
            UIManager.Instance!.OpenUIWindow<GuideLevel1ViewUI>(null, true, []);
        else
            UIManager.Instance!.OpenUIWindow<GuideViewUI>(null, true, []);
        return true;
    }

    /// <summary>Ends the current step: it is recorded as done and the next one comes up.</summary>
    public void IncreaseGuideId()
    {
        mGuideRecordDict[mCurGuideId] = true;
        mCurGuideId++;
        SaveGuideData();
    }

    private void LoadGuideData()
    {
        if (SaveStore.HasKey(CUR_GUIDE_ID_KEY))
            mCurGuideId = SaveStore.Load(CUR_GUIDE_ID_KEY, StoreJson.Default.Int32, 1);
        if (SaveStore.HasKey(GUIDE_RECORD_SAVE_KEY))
            mGuideRecordDict = SaveStore.Load(GUIDE_RECORD_SAVE_KEY, ScreensJsonContext.Default.DictionaryInt32Boolean, []);
    }

    private void SaveGuideData()
    {
        SaveStore.Save(CUR_GUIDE_ID_KEY, mCurGuideId, StoreJson.Default.Int32);
        SaveStore.Save(GUIDE_RECORD_SAVE_KEY, mGuideRecordDict, ScreensJsonContext.Default.DictionaryInt32Boolean);
    }
}
