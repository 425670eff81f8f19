using System.Globalization;
using System.Numerics;
using Corvane.Table;
using Tessaroo.App;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.Tweening;
using Tessaroo.Engine.UI;
using Tessaroo.Screens;
using Tessaroo.Widgets;

namespace Corvane.UI;

/// <summary>
/// The lose screen of a full slot bar: close starts the level again; a revive for coins, or with a revive
/// item, or after a rewarded ad, takes the last three tiles back and lets play go on.
/// </summary>
public sealed partial class GameLoseUI : UIWindowBase
{
    /// <summary>The gameconfig row whose integer is the coin price of a revive.</summary>
    public const int RevivePriceRow = 6;
    /// <summary>How far above its place the bar waits, in design pixels.</summary>
    public const float BarOffset = 400;

    public const string AdPlacement = "gamelose";

    public Button closeButton = null!, reviveButton = null!, watchRvButton = null!;
    public Label reviveNum = null!, priceText = null!;
    public Image rvReviveIcon = null!, npc = null!;
    public Node npcGo = null!, topBar = null!;
    public GameEndTopBarUI topBarScript = null!;

    private LoseFigure mFigure = null!;
    private Pose mBarRest;

    /// <summary>The ways on of this showing; a new showing starts with none taken.</summary>
    public ReviveOffer Offer { get; private set; } = null!;

    private static UserProxy User => TileFacade.Instance.UserProxy!;

    /// <summary>The price of a coin revive, read from the tables at each use.</summary>
    public static int RevivePrice => TableManager.GetGameconfigByID(RevivePriceRow)?.IntValue ?? 0;

    public override void OnInit()
    {
        base.OnInit();
        mFigure = new LoseFigure(this, npc.Node, npcGo);
        mBarRest = topBarScript.RestPose();
        Offer = NewOffer();
    }

    private ReviveOffer NewOffer() => new(this, topBarScript.Spend);

    public override void OnOpen()
    {
        base.OnOpen();
        Offer = NewOffer();
        SendNotification(NotiName.FADE_OUT_GAME_BG_MUSIC, 0.3f);
        SendNotification(NotiName.UPDATE_LOSE_UI, null);
        SetReviveInfo();
        priceText.Text = Tessaroo.App.Counts.Grouped(RevivePrice);
        SendNotification(NotiName.PLAY_SOUND, ScreenSounds.Fail);
        mBarRest.RestoreOff(new Vector2(0, BarOffset));
        npc.Color = Tessaroo.Engine.Rendering.Color.White;
        mFigure.Ready();
    }

    public override void OnClose()
    {
        base.OnClose();
        SendNotification(NotiName.FADE_IN_GAME_BG_MUSIC, null);
    }

    /// <summary>The revive item count on its badge, or the video mark when there is none.</summary>
    public void SetReviveInfo() => ShowReviveInfo(reviveNum, rvReviveIcon);

    public void UpdateReviveText() => ShowReviveCount(reviveNum);

    /// <summary>On a revive panel: the item count on its badge, or the video mark when there is no item.</summary>
    public static void ShowReviveInfo(Label count, Image video)
    {
        var items = User.ReviveItemNum;
        count.Node.Parent?.SetActive(items > 0);
        video.Node.SetActive(items == 0);
        ShowReviveCount(count);
    }

    public static void ShowReviveCount(Label count) => count.Text = User.ReviveItemNum.ToString(CultureInfo.InvariantCulture);

    public override void EnterAnim(UIAnimCallBack animComplete, UICallBack? callBack, object[] objs)
    {
        var fade = CustomParam.Instance!.windowFadeToParam;
        topBar.AnchorMoveTo(mBarRest.Anchored, fade.Duration).Ease(Ease.OutCubic).SetTarget(this);
        base.EnterAnim((_, _, _) => mFigure.SlideIn(() => animComplete(this, callBack, objs)), callBack, objs);
    }

    public override void ExitAnim(UIAnimCallBack animComplete, UICallBack? callBack, object[] objs)
    {
        var fade = CustomParam.Instance!.windowFadeToParam;
        mFigure.SlideOut(() =>
        {
            topBar.AnchorMoveTo(mBarRest.Off(new Vector2(0, BarOffset)), fade.Duration).Ease(Ease.InCubic).SetTarget(this);
            base.ExitAnim(animComplete, callBack, objs);
        });
    }
}
