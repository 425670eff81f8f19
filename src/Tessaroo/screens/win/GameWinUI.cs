using System.Globalization;
using System.Numerics;
using Tessaroo.App;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.UI;
using Tessaroo.Game;
using Tessaroo.Screens;
using Tessaroo.Widgets;

namespace Corvane.UI;

/// <summary>
/// The win screen: the star show, the earned coins, the level-box bar and, from level 20, an ad bonus. Going
/// on flies the stars and coins into its top bar, then raises the level and moves to the next level, the
/// world map or the home page.
/// </summary>
public sealed partial class GameWinUI : UIWindowBase
{
    /// <summary>The first level that offers the ad bonus.</summary>
    public const int BonusLevel = 20;
    public const float PressGuardSeconds = 4;
    public const float SlideOffset = 500;
    public static readonly Vector2 NextWithoutBonus = new(0, -450);
    public static readonly Vector2 NextWithBonus = new(0, -572);

    /// <summary>World offset of the win figure from its anchor.</summary>
    public static readonly Vector3 FigureOffset = new(0, -2.5f, -10);

    public Button nextButton = null!, returnHomePageButton = null!, watchRVButton = null!;
    public Image boxBg = null!, progressImage = null!, titleImage = null!;
    public BoxHandler boxHandler = null!;
    public Node npc = null!, topBar = null!, fadeinNode = null!, earnCoinInfo = null!, srcCoinRectTrans = null!, dstCoinRectTrans = null!, dstStarRectTrans = null!;
    public GameEndTopBarUI topBarUIScript = null!;
    public Label coinText = null!;
    public Node middleStarRectTrans = null!, leftStarRectTrans = null!, rightStarRectTrans = null!, leftStarRectTrans2 = null!, rightStarRectTrans2 = null!;
    public Image middleComoutVFX = null!, middleStarBgVFX = null!, leftComoutStarVFX = null!, leftStarBgVFX = null!, rightComoutStarVFX = null!, rightStarBgVFX = null!;
    public Image leftComoutStarVFX2 = null!, leftStarBgVFX2 = null!, rightComoutStarVFX2 = null!, rightStarBgVFX2 = null!;
    public List<Node> fireworks = [];

    public Vector2 mBoxOriPos;
    private Pose mBarRest, mNpcRest;

    /// <summary>Each star node's place, size and tilt in the template; a collection flies it off, shrunk and upright.</summary>
    private Pose[] mStarRest = [];

    /// <summary>The bar's place, below the notch on a notched screen.</summary>
    public Vector2 mTopBarPos => mBarRest.Anchored;

    public Vector2 mNpcPos => mNpcRest.Anchored;

    private static UserProxy User => TileFacade.Instance.UserProxy!;

    private static Node? Figure => ScreenFigures.Winner;

    /// <summary>What the win has credited; the screen shows it arriving.</summary>
    private static WinPayout? Payout => VazoZeroManager.Instance.SingleUseData.payout;

    public override void OnInit()
    {
        base.OnInit();
        mBarRest = topBarUIScript.RestPose();
        mNpcRest = Pose.Of(npc);
        mStarRest = [.. AllStars.Select(Pose.Of)];
        mBoxOriPos = boxHandler.GetOriPos();
    }

    public override void OnOpen()
    {
        base.OnOpen();
        mShow = new Showing(User.CurLevel, ScoreComputer.Instance.CurLevelStars);
        if (mWonLevel == 1)
            GameLogManager.Instance.SendGuideLog("Guide05_ShowWin");
        boxHandler.ShowBox(mBoxOriPos.X, mBoxOriPos.Y);
        SetMoveButtonsShown(true);
        HideEntry(calendarBtn);
        if (Figure != null)
            Figure.LocalScale = Vector3.One;
        progressImage.Node.Parent?.Parent?.SetActive(true);
        progressImage.Node.Parent?.Parent?.OpaqueChildren();
        UpdateBoxProgress();
        UpdateChrisShow();
        UpdateChrisRedTips();
        watchRVButton.Node.SetActive(true);
        HideEntry(challengeBtn);
        SendNotification(NotiName.FADE_OUT_GAME_BG_MUSIC, 0.3f);
        foreach (var firework in fireworks)
            firework.SetActive(false);
        var paid = Payout;
        topBarUIScript.Hold(paid?.CoinsToShow ?? 0, paid?.Stars ?? 0);
        UpdateTitle();
        EventManager.Send(new GameEvents.GameViewUIClose());
        SendNotification(NotiName.UPDATE_WIN_UI, null);
        var bonus = mWonLevel >= BonusLevel;
        watchRVButton.Node.SetActive(bonus);
        if (nextButton.Node.Rect is { } next)
            next.AnchoredPosition = bonus ? NextWithBonus : NextWithoutBonus;
        CommonUtils.DealyExec(0.6f, () => SendNotification(NotiName.PLAY_SOUND, ScreenSounds.Win));
        if (mWonLevel == 2 && !User.PopNoti)
        {
            User.PopNoti = true;
            NativeManager.Instance.RequestNotificationPermissionOnAndroid13();
        }
    }

    public void UpdateUI()
    {
        coinText.Text = Tessaroo.App.Counts.Grouped(VazoZeroManager.Instance.SingleUseData.earnCoins);
    }

    /// <summary>The layout that shows the win's stars: 3, 2, or 1 for any other count.</summary>
    public static int Layout(int stars) => stars is 2 or 3 ? stars : 1;

    private void UpdateTitle()
    {
        var lang = I18N.Column(User.Language, ("en", "de", "fr", "pt"));
        titleImage.SetSprite("tex_win_title_" + lang, Tessaroo.Widgets.KitSprites.Atlas);
    }

    /// <summary>
    /// Starts a move once per showing: the press sound, the collection, then the close and what follows. The
    /// holiday window's way on passes the press guard (the ad bonus may have set it) but not a move under way.
    /// </summary>
    private bool BeginMove(bool pastGuard = false)
    {
        if ((mShow.Pressed && !pastGuard) || mShow.Moving)
            return false;
        mShow.Pressed = true;
        mShow.Moving = true;
        SendNotification(NotiName.PLAY_SOUND, ScreenSounds.WinCollectCoin);
        ResetPressFlag();
        return true;
    }

    /// <summary>A move of the player's: the collection, the close, then <paramref name="then"/>.</summary>
    private void Leave(Action then, bool pastGuard = false)
    {
        if (BeginMove(pastGuard))
            CollectCoinsAndStars(() => UIManager.Instance!.CloseUIWindow(this, true, (_, _) => then(), []));
    }

    public void PressNextCallback() => Leave(GoNext);

    /// <summary>The Next press, asked for by the holiday window's way on.</summary>
    public void PressNextFromChris() => Leave(GoNext, pastGuard: true);

    public void PressHome() => Leave(GoHome);
}
