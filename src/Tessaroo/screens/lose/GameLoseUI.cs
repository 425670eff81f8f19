using System.Globalization;
using System.Numerics;
using Corvane.Table;
using Tessaroo.App;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.Tweening;
using Tessaroo.Engine.UI;
using Tessaroo.Screens;

namespace Corvane.UI;

/// <summary>
/// The lose screen of a full slot bar: close starts the level again; a revive for coins, or with a revive
/// item, or after a rewarded ad, takes the last three tiles back and lets play go on.
/// </summary>
public sealed partial class GameLoseUI : UIWindowBase
{
    /// <summary>The gameconfig row whose integer is the coin price of a revive.</summary>
    public const int RevivePriceRow = 6;
    public const float SlideOffset = 500;

    public Button closeButton = null!, reviveButton = null!, watchRvButton = null!;
    public Label reviveNum = null!, priceText = null!;
    public Image rvReviveIcon = null!, npc = null!;
    public Node npcGo = null!, topBar = null!;
    public GameEndTopBarUI topBarScript = null!;
    public Vector2 npcPos, topBarPos;

    private static UserProxy User => TileFacade.Instance.UserProxy!;

    private static Node? Figure => ScreenFigures.Loser;

    /// <summary>The price of a coin revive, read from the tables at each use.</summary>
    public static int RevivePrice => TableManager.GetGameconfigByID(RevivePriceRow)?.IntValue ?? 0;

    public override void OnInit()
    {
        base.OnInit();
        npcPos = npc.Node.Rect?.AnchoredPosition ?? Vector2.Zero;
        topBarPos = topBar.Rect?.AnchoredPosition ?? Vector2.Zero;
        if (CustomParam.isNotchScreen && topBar.Rect is { } rect)
        {
            topBarPos -= new Vector2(0, ConstDefine.NOTCH_SCR_DOWN_SHIFT + 10);
            rect.AnchoredPosition = topBarPos;
        }
    }

    public override void OnOpen()
    {
        base.OnOpen();
        SendNotification(NotiName.FADE_OUT_GAME_BG_MUSIC, 0.3f);
        SendNotification(NotiName.UPDATE_LOSE_UI, null);
        SetReviveInfo();
        priceText.Text = Tessaroo.App.Counts.Grouped(RevivePrice);
        SendNotification(NotiName.PLAY_SOUND, ScreenSounds.Fail);
        if (topBar.Rect is { } bar)
            bar.AnchoredPosition += new Vector2(0, 400);
        npc.Color = Tessaroo.Engine.Rendering.Color.White;
        npc.Node.LocalScale = Vector3.One;
        npc.Node.Rect!.AnchoredPosition = new Vector2(npcPos.X - SlideOffset, npcPos.Y);

        if (Figure != null)
            Figure.LocalScale = Vector3.One;
    }

    public override void OnClose()
    {
        base.OnClose();
        SendNotification(NotiName.FADE_IN_GAME_BG_MUSIC, null);
    }

    /// <summary>The revive item count on its badge, or the video mark when there is none.</summary>
    public void SetReviveInfo()
    {
        var count = User.ReviveItemNum;
        reviveNum.Node.Parent?.SetActive(count > 0);
        rvReviveIcon.Node.SetActive(count == 0);
        UpdateReviveText();
    }

    public void UpdateReviveText()
    {
        reviveNum.Text = User.ReviveItemNum.ToString(CultureInfo.InvariantCulture);
    }

    public override void EnterAnim(UIAnimCallBack animComplete, UICallBack? callBack, object[] objs)
    {
        var fade = CustomParam.Instance!.windowFadeToParam;
        topBar.AnchorMoveTo(topBarPos, fade.Duration).Ease(Ease.OutCubic).SetTarget(this);
        base.EnterAnim((_, _, _) =>
        {
            npc.Node.AnchorMoveTo(npcPos, 0.5f).Ease(Ease.OutCubic).Delay(0.1f).SetTarget(this)
                .OnStart(() =>
                {
                    ScreenFigures.Play(Figure, "Lose", true, false);
                    Figure?.SetActive(true);
                })
                .OnUpdate(FollowNpc)
                .OnComplete(() => animComplete(this, callBack, objs));
        }, callBack, objs);
    }

    public override void ExitAnim(UIAnimCallBack animComplete, UICallBack? callBack, object[] objs)
    {
        var fade = CustomParam.Instance!.windowFadeToParam;
        npc.Node.AnchorMoveTo(new Vector2(npcPos.X - SlideOffset, npcPos.Y), 0.3f).Ease(Ease.InCubic).SetTarget(this)
            .OnUpdate(FollowNpc)
            .OnComplete(() =>
            {
                Figure?.SetActive(false);
                topBar.AnchorMoveTo(new Vector2(topBarPos.X, topBarPos.Y + 400), fade.Duration).Ease(Ease.InCubic).SetTarget(this);
                base.ExitAnim(animComplete, callBack, objs);
            });
    }

    private void FollowNpc()
    {
        if (Figure != null)
            Figure.Position = npcGo.Position + GameWinUI.FigureOffset;
    }
}
