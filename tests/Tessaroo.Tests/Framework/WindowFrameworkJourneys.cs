using Corvane.UI;
using Tessaroo.Playtest;

namespace Tessaroo.Tests.Framework;

/// <summary>The window manager's sequences and the start-up pop-up queue, in a running game.</summary>
public sealed class WindowFrameworkJourneys : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("windows").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void ClosingRunsTheCallerFirstWhileTheWindowStillShows() => Isolated.Run(CloseOrder, data);

    [Fact]
    public void AWindowReopenedOrClosedAgainOnItsWayOutStaysOneWindowThatCloses() => Isolated.Run(ReopenWhileLeaving, data);

    [Fact]
    public void AWindowHiddenWhileItComesInStaysHidden() => Isolated.Run(HiddenWhileEntering, data);

    [Fact]
    public void ThePopupQueueOffersEachRuleInTurnAndDropsANameWithoutOne() => Isolated.Run(PopupQueue, data);

    [Fact]
    public void TheTouchLockCountsAndItsShieldTakesTaps() => Isolated.Run(TouchLock, data);

    [Fact]
    public void FloatingMessagesFollowEachOtherAtAThirdOfASecond() => Isolated.Run(Messages, data);

    private static void CloseOrder(string folder)
    {
        using var game = Player.AtLevel(folder, 3).Launch();
        var log = new List<string>();
        var dialog = game.Windows.OpenUIWindow<CommonTipsDialog>(null, true, []);
        game.WaitFor<CommonTipsDialog>();
        UISystemEvent.RegisterEvent(dialog.Node.Name, UIEvent.OnClose, (ui, _) => log.Add("close step, visible " + ui.Node.ActiveSelf));
        game.Windows.CloseUIWindow(dialog, true, (ui, _) => log.Add("caller, visible " + ui.Node.ActiveSelf + ", " + ui.windowStatus), []);
        Assert.Empty(log);
        game.RunUntil(() => log.Count == 2, 2);
        Assert.Equal(["caller, visible True, Close", "close step, visible True"], log);
        Assert.False(dialog.Node.ActiveSelf);
        Assert.Same(dialog, game.Windows.OpenUIWindow<CommonTipsDialog>(null, false, []));
    }

    // Taps as quick as a player's: the shop's close, then at once its open again; then a close tapped twice.
    private static void ReopenWhileLeaving(string folder)
    {
        using var game = Player.AtLevel(folder, 12).WithCoins(500).Launch();
        var shop = game.Windows.OpenUIWindow<ShopViewUI>(null, true, []);
        game.WaitFor<ShopViewUI>();
        var steps = 0;
        game.Windows.CloseUIWindow(shop, true, (_, _) => steps++, []);
        game.Step(3);
        Assert.Same(shop, game.Windows.OpenUIWindow<ShopViewUI>(null, true, []));
        Assert.Equal(1, steps);
        game.WaitFor<ShopViewUI>();
        game.Seconds(1);
        Assert.Equal(UIWindowBase.WindowStatus.Open, shop.windowStatus);
        Assert.Single(game.Windows.uiRootNode!.GetComponentsInChildren<ShopViewUI>(includeInactive: true));

        game.Tap(shop.homeButton!);
        game.Windows.CloseUIWindow(shop, true, (_, _) => steps++, []);
        game.Seconds(1);
        Assert.Equal(2, steps);
        Assert.Null(game.Window<ShopViewUI>());
        Assert.Same(shop, game.Windows.GetHideUI<ShopViewUI>());
        Assert.False(shop.Node.ActiveInHierarchy);
    }

    private static void HiddenWhileEntering(string folder)
    {
        using var game = Player.AtLevel(folder, 12).Launch();
        var shop = game.Windows.OpenUIWindow<ShopViewUI>(null, true, []);
        game.Windows.HideUI(shop);
        game.Seconds(1);
        Assert.Equal(UIWindowBase.WindowStatus.Hide, shop.windowStatus);
        Assert.False(shop.Node.ActiveInHierarchy);
    }

    private static void PopupQueue(string folder)
    {
        var asked = new List<string>();
        bool Rule(string name, bool opens)
        {
            asked.Add(name);
            return opens;
        }

        // The features give their own rules as their windows register at boot; these replace them on the
        // first frame, before the main scene starts the queue.
        var ruled = false;
        using var game = Player.AtLevel(folder, 30).Launch(onFrame: _ =>
        {
            if (ruled)
                return;
            ruled = true;
            UIOrderedPopupHelper.SetRule("Corvane.UI.DailyGiftView", () => Rule("gift", false));
            UIOrderedPopupHelper.SetRule("Corvane.UI.WheelView", () => Rule("wheel", true));
            UIOrderedPopupHelper.SetRule("Corvane.UI.ChrisActivityView", () => Rule("holiday", true));
        });
        var queue = UIOrderedPopupHelper.Instance;
        // The start-up asks the queue once the home page is open.
        Assert.Equal(["gift", "wheel"], asked);
        queue.CloseUITriggerNextPopup("Corvane.UI.ShopViewUI");
        Assert.Equal(2, asked.Count);
        // The first-purchase offer has no rule here: it is dropped, not looked at for ever.
        queue.CloseUITriggerNextPopup("Corvane.UI.WheelView");
        Assert.Equal(["gift", "wheel", "holiday"], asked);
        Assert.Equal(["Corvane.UI.ChrisActivityView"], queue.Queued);
        queue.CloseUITriggerNextPopup("Corvane.UI.ChrisActivityView");
        Assert.Empty(queue.Queued);
    }

    private static void TouchLock(string folder)
    {
        using var game = Player.AtLevel(folder, 3).Launch();
        var windows = game.Windows;
        windows.LockTouch();
        windows.LockTouch();
        windows.UnlockTouch();
        game.Step();
        Assert.True(windows.touchShield!.ActiveSelf);
        windows.OpenCommonDialog("t", "c");
        var dialog = game.WaitFor<CommonTipsDialog>();
        Assert.Throws<InvalidOperationException>(() => game.Tap(dialog.okBtn!));
        windows.UnlockTouch();
        windows.UnlockTouch();
        windows.LockTouch();
        game.Step();
        Assert.Equal(0, windows.LockTouchCount);
        Assert.False(windows.touchShield.ActiveSelf);
        game.Tap(dialog.okBtn!);
        Assert.Null(game.Window<CommonTipsDialog>());
    }

    private static void Messages(string folder)
    {
        using var game = Player.AtLevel(folder, 3).Launch();
        var starts = new List<long>();
        var frame = 0L;
        game.Windows.PushMessage("one");
        game.Windows.PushMessage("two");
        game.Windows.PushMessage("three");
        for (var i = 0; i < 90; i++)
        {
            var before = game.Windows.FloatMessageCount;
            game.Step();
            frame++;
            if (game.Windows.FloatMessageCount < before)
                starts.Add(frame);
        }

        Assert.Equal(3, starts.Count);
        Assert.InRange(starts[1] - starts[0], 20, 22);
        Assert.InRange(starts[2] - starts[1], 20, 22);
    }
}
