using System.Numerics;
using R3;
using Tessaroo.App;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.UI;
using Tessaroo.Game;
using VazoZero.Scripts.Ads;
using VazoZero.Scripts.Wheel;

namespace Corvane.UI;

/// <summary>
/// The lucky wheel: six spins a local day, the first free and the others paid by a rewarded ad. The slot is
/// drawn before the wheel turns; a won prize grows and its chance falls for the rest of the day, and the UP
/// slot raises every prize at once without using a spin.
/// </summary>
public sealed partial class WheelView : UIWindowBase
{
    public const float ANGLE_PER_ITEM = 45;

    /// <summary>Seconds from the stop to the reward window, and from its closing to the prize's growth.</summary>
    public const float RewardDelaySeconds = 2.5f, GrowDelaySeconds = 1f, GlowSeconds = 1.5f;

    public const string RewardPosition = "wheel_reward";

    public Button closeBtn = null!, spinBtn = null!;
    public Label spinBtnText = null!, spinCountText = null!;
    public Node wheel = null!;
    public Image rvIcon = null!;
    public AnimationParam wheelAnimParam = new(SpinCurve, 5f);
    public List<WheelItem> items = [];
    public List<WheelLightItem> lightItems = [];

    public bool mSpinning;
    public bool mPressSpinFlag;
    public int mRewardItemIndex;

    /// <summary>A prize has been won and its reward window has not opened yet.</summary>
    private bool mPrizeDue;

    /// <summary>The prize the turning spin has paid already; null for the UP slot or a slot with nothing in it.</summary>
    private RewardDataWrapper? mPaidPrize;
    private IDisposable? mTimerDisp;
    private List<int> mRewardCountList = WheelRules.FreshCounts();
    private Dictionary<int, int> mRewardWeights = WheelRules.FreshWeights();

    private static UserProxy User => TileFacade.Instance.UserProxy!;

    public override void OnOpen()
    {
        base.OnOpen();
        StartLights();
        if (DailyReset())
        {
            wheel.LocalEulerAngles = Vector3.Zero;
            SendNotification(NotiName.REFRESH_WHEEL_RED_TIP, null);
        }

        if (User.WheelWeights is { Count: > 0 } weights)
            mRewardWeights = weights;
        if (User.WheelRewardCount is { Count: > 0 } counts)
            mRewardCountList = counts;
        IsUseUpFreeCount();
        for (var i = 0; i < items.Count && i < mRewardCountList.Count; i++)
            items[i].SetCount(i, mRewardCountList[i]);
    }

    /// <summary>
    /// The first time after a local midnight (or ever): six spins, and the day's weights and prizes back to
    /// their defaults. Answers whether it ran. Start-up runs it too, before anything reads the spins left.
    /// </summary>
    public static bool DailyReset()
    {
        var now = TimeTool.GetCurTimeStamp();
        if (User.LastOpenWheelTime > 0 && !TimeTool.SpanADay(User.LastOpenWheelTime, now))
            return false;
        User.FreeWheelCount = ConstDefine.FREE_WHEEL_COUNT;
        User.UsedWheelCount = 0;
        User.LastOpenWheelTime = now;
        User.WheelWeights = WheelRules.FreshWeights();
        User.WheelRewardCount = WheelRules.FreshCounts();
        User.IsUpgradeWheel = false;
        return true;
    }

    public override void OnClose()
    {
        mTimerDisp?.Dispose();
        mTimerDisp = null;
        base.OnClose();
    }

    public override void OnUIDestroy()
    {
        mTimerDisp?.Dispose();
        base.OnUIDestroy();
    }

    /// <summary>The spin button: enabled with the spins left, the ad mark when the next spin needs one; or off with the time to midnight.</summary>
    public void IsUseUpFreeCount()
    {
        var used = User.UsedWheelCount;
        mTimerDisp?.Dispose();
        mTimerDisp = null;
        if (used < ConstDefine.FREE_WHEEL_COUNT)
        {
            spinBtn.Enabled = true;
            spinBtn.Interactable = true;

            rvIcon.Node.SetActive(used > 0 && !User.IsUpgradeWheel);
            spinBtnText.Text = I18N.T("UI_WHEEL_SPIN");
            spinCountText.Node.SetActive(true);
            spinCountText.Text = I18N.T("UI_WHEEL_LEFTTIMES").Replace("%n1%", (ConstDefine.FREE_WHEEL_COUNT - used).ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);

            return;
        }

        rvIcon.Node.SetActive(false);
        // Not interactable first, so that the button still shows its disabled look.
        spinBtn.Interactable = false;
        spinBtn.Enabled = false;

        spinCountText.Node.SetActive(false);
        spinBtnText.Text = TimeTool.GetTimerFromTodayEnd();
        mTimerDisp = Observable.Interval(TimeSpan.FromSeconds(1)).Subscribe(_ =>
        {
            if (!spinBtnText.IsDestroyed)
                spinBtnText.Text = TimeTool.GetTimerFromTodayEnd();
        });
    }

    /// <summary>The spin button: free on the day's first spin and after an UP, else through a rewarded ad.</summary>
    public void PressSpin()
    {
        var used = User.UsedWheelCount;
        // Until the last prize's window has opened, another spin would hand its prize to that same showing.
        if (mSpinning || mPressSpinFlag || mPrizeDue || used > ConstDefine.FREE_WHEEL_COUNT - 1)
            return;
        if (used > 0 && !User.IsUpgradeWheel)
        {
            GameAdsManager.Instance.ShowRvAds("spin_wheel_rv");
            return;
        }

        RandomReward();
        PaySpin(mRewardItemIndex);
        ExecSpin();
    }

    /// <summary>The rewarded ad of a spin has been watched: the spin runs, and is paid, if the window is still up.</summary>
    public void AdSpin()
    {
        if (Node.IsDestroyed || !Node.ActiveInHierarchy || mSpinning || mPressSpinFlag || User.UsedWheelCount >= ConstDefine.FREE_WHEEL_COUNT)
            return;
        RandomReward();
        PaySpin(mRewardItemIndex);
        ExecSpin();
    }

    public void RandomReward()
    {
        mRewardItemIndex = WheelRules.Draw(mRewardWeights, Tessaroo.Engine.Core.Chance.Range(0, WheelRules.Total(mRewardWeights)));
        LogManager.Log("本次奖励索引:", mRewardItemIndex);
    }

    public void ExecSpin()
    {
        mPressSpinFlag = true;
        UIManager.Instance!.LockTouch();
    }

    /// <summary>Lights all the rim's lights at twice the speed.</summary>
    public void Test()
    {
        foreach (var light in lightItems)
            light.SetAnimSpeed(2);
    }
}
