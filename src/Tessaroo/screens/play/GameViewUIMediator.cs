/*
 * Turns taps and board notifications into actions on the play screen. OnRegister subscribes the
 * buttons; a tool tap passes its checks, arms a shared one-second guard and sends an event through
 * EventManager, so the tool's effect on the tiles is not carried out here. HandleNotification
 * works the other way: it passes level, score, star and item updates to the view and adds
 * collected stars and coins to the board's SingleUseData. The three tools share mItemUsing, so
 * using one holds back the other two as well.
 */
using R3;
using Tessaroo.App;
using Tessaroo.Engine.Messaging;
using Tessaroo.Game;
using Tessaroo.Screens;

namespace Corvane.UI;

/// <summary>Wires the play screen: the tool buttons and their one-second guard, and the board's notifications.</summary>
public sealed class GameViewUIMediator(GameViewUI view) : Mediator(NAME, view)
{
    public const string NAME = "GameViewUIMediator";

    /// <summary>Seconds after a started use during which the tool buttons only click.</summary>
    public const float ToolGuardSeconds = 1;

    /// <summary>
    /// Set by ArmGuard and cleared by its timer; the add, pause and bonus buttons do not look at
    /// it.
    /// </summary>
    private bool mItemUsing;

    public GameViewUI View => (GameViewUI)ViewComponent!;

    private static VazoZeroManager Board => VazoZeroManager.Instance;

    /// <summary>
    /// Holds the same names as the cases in HandleNotification, so a new notification needs an
    /// entry in both.
    /// </summary>
    public override IReadOnlyList<string> ListNotificationInterests() =>
    [
        NotiName.UPDATE_GAME_VIEW_LEVEL, NotiName.UPDATE_GAME_SCORE, NotiName.UPDATE_STAR_PROGRESS,
        NotiName.UPDATE_COMBO_SCORE, NotiName.UPDATE_ITEM_INFO, NotiName.GAME_COLLECT_STAR, NotiName.USE_TOOL_ANIM,
        NotiName.HIDE_CALENDAR_GAME_VIEW, NotiName.GAME_VIEW_ENTER_ANIM, NotiName.GAME_VIEW_EXIT_ANIM,
        NotiName.GAME_COLLECT_COIN, NotiName.GET_1_ITEM, NotiName.DESTROY_CALENDAR_TIMER,
    ];

    /// <summary>
    /// A case with a typed body matches only when the body has that type; a null or differently
    /// typed body matches nothing and is dropped without an error.
    /// </summary>
    public override void HandleNotification(INotification notification)
    {
        var data = Board.SingleUseData;
        switch (notification.Name)
        {
            case NotiName.UPDATE_GAME_VIEW_LEVEL when notification.Body is int level: View.UpdateLevelNum(level); break;
            case NotiName.UPDATE_GAME_SCORE: View.UpdateScore(); break;
            case NotiName.UPDATE_STAR_PROGRESS when notification.Body is float rate: View.UpdateStarProgress(rate); break;
            case NotiName.UPDATE_COMBO_SCORE when notification.Body is int score: View.UpdateComboScore(score); break;
            case NotiName.UPDATE_ITEM_INFO when notification.Body is ItemType type: View.UpdateItemInfo(type); break;
            case NotiName.GAME_COLLECT_STAR: data.earnStars = SaturatingAdd(data.earnStars, 1); break;
            // One notification is worth 50 coins, whatever its body holds.
            case NotiName.GAME_COLLECT_COIN: data.earnCoins = SaturatingAdd(data.earnCoins, 50); break;
            case NotiName.USE_TOOL_ANIM: View.PlayUseToolAnim(); break;
            case NotiName.HIDE_CALENDAR_GAME_VIEW: View.HideCalendarView(); break;
            case NotiName.DESTROY_CALENDAR_TIMER: View.DestroyCalendarTimer(); break;
            // No completion callback is passed here, unlike the window's own EnterAnim, which
            // hands one to the same method.
            case NotiName.GAME_VIEW_ENTER_ANIM: View.EnterAnimImpl(null); break;
            case NotiName.GAME_VIEW_EXIT_ANIM: View.ExitAnimImpl(null); break;
            case NotiName.GET_1_ITEM when notification.Body is ItemType tool: PlayGet1ItemAnim(tool); break;
        }
    }

    public override void OnRegister()
    {
        base.OnRegister();
        var v = View;
        v.undoButton.OnPointerWithSoundClickAsObservable().Subscribe(_ => Undo());
        v.tipsButton.OnPointerWithSoundClickAsObservable().Subscribe(_ => Hint());
        v.againButton.OnPointerWithSoundClickAsObservable().Subscribe(_ => Shuffle());
        v.pauseButton.OnPointerWithSoundClickAsObservable().Subscribe(_ => Pause());
        v.watchRvButton.OnPointerWithSoundClickAsObservable().Subscribe(_ =>
            UIManager.Instance!.OpenUIWindow<WatchRvView>(null, true, [WatchRvView.GamePlayBonus]));
        v.undoItemAddBtn.OnPointerWithSoundClickAsObservable().Subscribe(_ => ItemManager.Instance.NotEnoughItemHandler(ItemType.Undo));
        v.tipsItemAddBtn.OnPointerWithSoundClickAsObservable().Subscribe(_ => ItemManager.Instance.NotEnoughItemHandler(ItemType.Tips));
        v.againItemAddBtn.OnPointerWithSoundClickAsObservable().Subscribe(_ => ItemManager.Instance.NotEnoughItemHandler(ItemType.Again));
    }

    private void Undo()
    {
        // UseItem stands last so that it is called only once a tile is in the slot, the guard is
        // down and the board allows tools. A refused undo returns before ArmGuard, so the next tap
        // is tried at once.
        if (Board.GetInSlotTileNum() < 1 || mItemUsing || Board.CantUseItem() || !ItemManager.Instance.UseItem(ItemType.Undo))
            return;
        Board.ResetTipsTimer();
        ArmGuard();
        SendNotification(NotiName.PLAY_SOUND, ScreenSounds.UseTool);
        EventManager.Send(new GameEvents.Undo());
    }

    private void Hint()
    {
        if (mItemUsing || Board.CantUseItem())
            return;
        // Armed before the count is checked, so a quick second tap with no hints left does not
        // call NotEnoughItemHandler again.
        ArmGuard();
        // Only reads the count; unlike Undo and Shuffle, this method does not call UseItem itself.
        if (TileFacade.Instance.UserProxy!.TipsItemNum == 0)
        {
            ItemManager.Instance.NotEnoughItemHandler(ItemType.Tips);
            return;
        }

        SendNotification(NotiName.PLAY_SOUND, ScreenSounds.UseTool);
        Board.ResetTipsTimer();
        EventManager.Send(new GameEvents.GameTips());
    }

    private void Shuffle()
    {
        if (mItemUsing || Board.CantUseItem())
            return;
        ArmGuard();
        // The guard is already up at this point, so a refused shuffle also holds the tools for a
        // second, but leaves the tips timer alone and sends no sound or event.
        if (!ItemManager.Instance.UseItem(ItemType.Again))
            return;
        Board.ResetTipsTimer();
        SendNotification(NotiName.PLAY_SOUND, ScreenSounds.UseTool);
        EventManager.Send(new GameEvents.ReArrange());
    }

    /// <summary>Only a level in play pauses; over the level-1 tutorial the pause shows above the tiles it lifts.</summary>
    private static void Pause()
    {
        if (!LevelLife.InPlay)
            return;
        var pause = UIManager.Instance!.OpenUIWindow<PauseViewUI>(null, true, []);
        UIHelper.PopOnGuideHandler(pause, 500, 0);
    }

    // The one-tool ad has paid: its offer goes and the reward window brings the tool.
    private static void PlayGet1ItemAnim(ItemType tool)
    {
        if (tool is not (ItemType.Undo or ItemType.Tips or ItemType.Again))
            return;
        // The reward window opens below whether or not an offer was there to close.
        if (UIManager.Instance!.GetUI<Get1ItemView>() is { } offer)
            UIManager.Instance.CloseUIWindow(offer, true, null, []);
        RewardWindow.Open(new RewardDataWrapper(tool, 1, false), "get_1_item", () => { });
    }

    /// <summary>
    /// The callers test mItemUsing first, so no second timer starts while one is pending and an old
    /// timer cannot cut a newer guard short.
    /// </summary>
    private void ArmGuard()
    {
        mItemUsing = true;
        CommonUtils.DealyExec(ToolGuardSeconds, () => mItemUsing = false);
    }

    /// <summary>
    /// Sums in long, so int.MaxValue + 50 is cut to int.MaxValue instead of wrapping to a negative
    /// number. Only the upper end is limited.
    /// </summary>
    private static int SaturatingAdd(int a, int b) => (int)Math.Min((long)a + b, int.MaxValue);
}
