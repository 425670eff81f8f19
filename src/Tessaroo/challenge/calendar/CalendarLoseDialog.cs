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
    public const float SlideOffset = 500;

    public Button closeButton = null!, reviveButton = null!, homeBtn = null!, coinAddBtn = null!;
    public Label coinText = null!, topCoinText = null!;
    public Node npc = null!, npcGo = null!;
    public Vector2 npcPos;

    /// <summary>This showing is on its way out; a new showing starts with nothing under way.</summary>
    public bool leaving;

    private static Node? Figure => ScreenFigures.Loser;

    public override void OnInit()
    {
        base.OnInit();
        npcPos = npc.Rect?.AnchoredPosition ?? Vector2.Zero;
    }

    public override void OnOpen()
    {
        base.OnOpen();
        leaving = false;
        SendNotification(NotiName.FADE_OUT_GAME_BG_MUSIC, 0.3f);
        UpdateCoins();
        OnOpenDialog();
        SendNotification(NotiName.PLAY_SOUND, ScreenSounds.Fail);
        if (npc.Rect is { } rect)
        {
            npc.LocalScale = Vector3.One;
            rect.AnchoredPosition = new Vector2(npcPos.X - SlideOffset, npcPos.Y);
        }

        if (Figure != null)
            Figure.LocalScale = Vector3.One;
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
    public void AddCoins(int addNum, float animDur) => UIAnimationHelper.Instance.TextRollAnim(topCoinText, addNum, animDur, "");

    public override void EnterAnim(UIAnimCallBack animComplete, UICallBack? callBack, object[] objs) =>
        base.EnterAnim((_, _, _) =>
        {
            npc.AnchorMoveTo(npcPos, 0.5f).Ease(Ease.OutCubic).Delay(0.1f).SetTarget(this)
                .OnStart(() =>
                {
                    ScreenFigures.Play(Figure, "Lose", true, false);
                    Figure?.SetActive(true);
                })
                .OnUpdate(FollowNpc)
                .OnComplete(() => animComplete(this, callBack, objs));
        }, callBack, objs);

    public override void ExitAnim(UIAnimCallBack animComplete, UICallBack? callBack, object[] objs)
    {
        npc.AnchorMoveTo(new Vector2(npcPos.X - SlideOffset, npcPos.Y), 0.3f).Ease(Ease.InCubic).SetTarget(this)
            .OnUpdate(FollowNpc)
            .OnComplete(() =>
            {
                Figure?.SetActive(false);
                base.ExitAnim(animComplete, callBack, objs);
            });
    }

    private void FollowNpc()
    {
        if (Figure != null)
            Figure.Position = npcGo.Position + GameWinUI.FigureOffset;
    }
}
