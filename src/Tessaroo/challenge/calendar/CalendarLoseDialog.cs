using System.Globalization;
using System.Numerics;
using Tessaroo.App;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.Tweening;
using Tessaroo.Engine.UI;
using Tessaroo.Screens;
using VazoZero.Scripts.Game;

namespace Corvane.UI;

/// <summary>
/// What the calendar level's two lose dialogs share: the coin balance with its "+", the sulking fox that
/// slides in from the left, going home or starting again, and the countdown held while the dialog is open.
/// </summary>
public abstract partial class CalendarLoseDialog : UIWindowBase
{
    public Button closeButton = null!, reviveButton = null!, homeBtn = null!, coinAddBtn = null!;
    public Label coinText = null!, topCoinText = null!;
    public Node npc = null!, npcGo = null!;

    private LoseFigure mFigure = null!;

    /// <summary>The ways on of this showing; a new showing starts with none taken.</summary>
    public ReviveOffer Offer { get; private set; } = null!;

    public override void OnInit()
    {
        base.OnInit();
        mFigure = new LoseFigure(this, npc, npcGo);
        Offer = NewOffer();
    }

    private ReviveOffer NewOffer() => new(this, Spend);

    public override void OnOpen()
    {
        base.OnOpen();
        Offer = NewOffer();
        SendNotification(NotiName.FADE_OUT_GAME_BG_MUSIC, 0.3f);
        UpdateCoins();
        OnOpenDialog();
        SendNotification(NotiName.PLAY_SOUND, ScreenSounds.Fail);
        mFigure.Ready();
        CalendarChallengeManager.Instance.IsTimerRunning = false;
    }

    /// <summary>What one dialog shows on opening besides the shared parts.</summary>
    protected abstract void OnOpenDialog();

    public override void OnClose()
    {
        base.OnClose();
        CalendarChallengeManager.Instance.IsTimerRunning = true;
        SendNotification(NotiName.FADE_IN_GAME_BG_MUSIC, null);
    }

    public void UpdateCoins()
    {
        topCoinText.Text = Tessaroo.App.Counts.Grouped(TileFacade.Instance.UserProxy!.Coins);
    }

    /// <summary>Rolls the shown balance by <paramref name="addNum"/>; the balance itself is not touched.</summary>
    /// <summary>Rolls the shown balance down by a payment, queued before the balance takes it.</summary>
    public void Spend(int price, float animDur) => UIAnimationHelper.Instance.TextRollAnim(topCoinText, -price, animDur, "");

    public override void EnterAnim(UIAnimCallBack animComplete, UICallBack? callBack, object[] objs) =>
        base.EnterAnim((_, _, _) => mFigure.SlideIn(() => animComplete(this, callBack, objs)), callBack, objs);

    public override void ExitAnim(UIAnimCallBack animComplete, UICallBack? callBack, object[] objs) =>
        mFigure.SlideOut(() => base.ExitAnim(animComplete, callBack, objs));
}
