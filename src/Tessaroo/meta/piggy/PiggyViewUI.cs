using System.Globalization;
using R3;
using Tessaroo.App;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.Tweening;
using Tessaroo.Engine.UI;
using Tessaroo.Widgets;
using VazoZero.Scripts.Piggy;

namespace Corvane.UI;

/// <summary>
/// The piggy-bank window: the saved coins against the two limits, the countdown to the end of the
/// period, and the purchase of the contents once the lower limit is reached.
/// </summary>
public sealed partial class PiggyViewUI : UIWindowBase
{
    public const float FillDelay = 0.5f;
    public const float FillSeconds = 0.4f;

    public Button buyButton = null!, cantBuyButton = null!, closeButton = null!;
    public Label curCoinsText = null!, timerText = null!, canBuyCoinsLimit = null!, maxCoinsLimit = null!;
    public Image midCheckFlag = null!, endCheckFlag = null!, midCoinIcon = null!, endCoinIcon = null!, progressBar = null!;
    public Node midMark = null!;
    public SpineHelper spineHelper = null!;
    private IDisposable? mDisposable;

    /// <summary>The countdown's colours: white while there is time, red in the last two hours.</summary>
    public static readonly Color TimerCalm = Color.White, TimerUrgent = Palette.Coral;

    private static PiggyVisibleHandler Piggy => PiggyVisibleHandler.Instance;

    public override void OnOpen()
    {
        base.OnOpen();
        progressBar.FillAmount = 0;
        midCheckFlag.Node.SetActive(false);
        endCheckFlag.Node.SetActive(false);
        midCoinIcon.Node.SetActive(true);
        endCoinIcon.Node.SetActive(true);
        spineHelper.Play("idle", null, false, true);
        var saved = TileFacade.Instance.UserProxy!.SaveCoins;
        curCoinsText.Text = Coins(saved);
        PlaceMidMark();
        UpdateProgress(saved);
        UpdateButtons(saved);
        UpdateTimer();
        canBuyCoinsLimit.Text = Coins(Piggy.GetSaveCoinLowerLimit());
        maxCoinsLimit.Text = Coins(Piggy.GetSaveCoinUpperLimit());
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        mDisposable?.Dispose();
        mDisposable = Observable.Interval(TimeSpan.FromSeconds(1)).Subscribe(_ => UpdateTimer());
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        mDisposable?.Dispose();
        mDisposable = null;
    }

    private static string Coins(int coins) => Tessaroo.App.Counts.Grouped(coins);

    // The lower limit's mark stands where the lower limit lies along the bar.
    private void PlaceMidMark()
    {
        if (midMark.Rect is not { } rect || progressBar.Node.Rect is not { } bar)
            return;
        var upper = Piggy.GetSaveCoinUpperLimit();
        var share = upper > 0 ? Math.Clamp((float)Piggy.GetSaveCoinLowerLimit() / upper, 0, 1) : 0.5f;
        rect.AnchoredPosition = rect.AnchoredPosition with { X = (share - 0.5f) * bar.SizeDelta.X };
    }

    private void UpdateProgress(int saved)
    {
        var lower = Piggy.GetSaveCoinLowerLimit();
        var upper = Piggy.GetSaveCoinUpperLimit();
        if (saved >= lower)
        {
            midCheckFlag.Node.SetActive(true);
            midCoinIcon.Node.SetActive(false);
        }

        if (saved >= upper)
        {
            endCheckFlag.Node.SetActive(true);
            endCoinIcon.Node.SetActive(false);
        }

        var fill = upper > 0 ? (float)saved / upper : 0;
        progressBar.FillTo(fill, FillSeconds).Delay(FillDelay).Ease(Ease.OutCirc).SetTarget(this);
    }

    private void UpdateButtons(int saved)
    {
        var canBuy = saved >= Piggy.GetSaveCoinLowerLimit();
        var bought = Piggy.PiggyHasPurchased;
        cantBuyButton.Node.SetActive(!bought && !canBuy);
        buyButton.Node.SetActive(!bought && canBuy);
    }

    /// <summary>One tick of the countdown: a period that has ended hides the home page's entry and closes the window.</summary>
    public void UpdateTimer()
    {
        var (ended, urgent, text) = Piggy.GetTimerOfPiggyEnd();
        if (ended)
        {
            SendNotification(NotiName.UPDATE_PIGGY_DISPLAY, null);
            mDisposable?.Dispose();
            mDisposable = null;
            if (UIManager.Instance!.GetUI<PiggyViewUI>() == this)
                UIManager.Instance.CloseUIWindow(this, true, null, []);
            return;
        }

        // The colour changes, not the alpha, which the window's fades own.
        timerText.Color = (urgent ? TimerUrgent : TimerCalm).WithAlpha(timerText.Color.A);
        timerText.Text = text;
    }
}
