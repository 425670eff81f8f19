/*
 * Drives a running game through the window manager and checks what each sequence leaves behind.
 * Each fact passes one static method and the test's own folder to Isolated.Run; the method
 * launches a game on that folder from a Player preset, opens and closes windows, and moves time on
 * by steps, seconds or taps before it looks at stacks, visibility, sorting or logs. Where the
 * steps stand between the calls is part of what is tested, and the frame counts rest on sixty
 * steps a second.
 */
using Corvane.UI;
using R3;
using Tessaroo.App;
using Tessaroo.Engine.Input;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Text;
using Tessaroo.Playtest;

namespace Tessaroo.Tests.Framework;

/// <summary>The window manager's sequences and the start-up pop-up queue, in a running game.</summary>
public sealed class WindowFrameworkJourneys : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each fact, so no two tests share saved data.
    /// </summary>
    private readonly string data = Directory.CreateTempSubdirectory("windows").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void ClosingRunsTheCallerFirstWhileTheWindowStillShows() => Isolated.Run(CloseOrder, data);

    [Fact]
    public void AWindowOpenedTwiceStandsTwiceOnItsStackInFrontAndOneCloseTakesOne() => Isolated.Run(OpenTwice, data);

    [Fact]
    public void TheWipeRunsItsActionsWhileCoveredAndTheCallerAfterThem() => Isolated.Run(Wipe, data);

    [Fact]
    public void LocalisedTextsAutoSizeAndAlignedTextsShareTheSmallestSize() => Isolated.Run(Localise, data);

    [Fact]
    public void APopupSortsOverTheEndScreenOnlyWhileItsKeyWindowIsOpenAndNeverUnderWhatItWasOpenedOver() => Isolated.Run(PopupSorting, data);

    [Fact]
    public void AWindowReopenedOrClosedAgainOnItsWayOutOrAfterStaysOneWindowThatCloses() => Isolated.Run(ReopenWhileLeaving, data);

    [Fact]
    public void AWindowHiddenWhileItComesInStaysHidden() => Isolated.Run(HiddenWhileEntering, data);

    [Fact]
    public void ThePopupQueueOffersEachRuleInTurnAndDropsANameWithoutOne() => Isolated.Run(PopupQueue, data);

    [Fact]
    public void AClosingWindowsButtonsTakeNoTapsUntilItOpensAgain() => Isolated.Run(ClosingTakesNoTaps, data);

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
        // The step is registered under the node's name, and before the close, since closing is
        // what triggers it.
        UISystemEvent.RegisterEvent(dialog.Node.Name, UIEvent.OnClose, (ui, _) => log.Add("close step, visible " + ui.Node.ActiveSelf));
        game.Windows.CloseUIWindow(dialog, true, (ui, _) => log.Add("caller, visible " + ui.Node.ActiveSelf + ", " + ui.windowStatus), []);
        // An animated close only begins in the call; both steps come in later frames.
        Assert.Empty(log);
        game.RunUntil(() => log.Count == 2, 2);
        Assert.Equal(["caller, visible True, Close", "close step, visible True"], log);
        Assert.False(dialog.Node.ActiveSelf);
        Assert.Same(dialog, game.Windows.OpenUIWindow<CommonTipsDialog>(null, false, []));
    }

    private static void OpenTwice(string folder)
    {
        using var game = Player.AtLevel(folder, 3).Launch();
        var windows = game.Windows;
        var stack = windows.UIStackManager.popupStack;
        var before = stack.Count;
        var dialog = windows.OpenUIWindow<CommonTipsDialog>(null, false, []);
        Assert.Same(dialog, windows.OpenUIWindow<CommonTipsDialog>(null, false, []));
        // The second opening adds a stack entry, not a window: both entries are the same instance.
        Assert.Equal(before + 2, stack.Count);
        Assert.Same(dialog, stack[^1]);
        Assert.Same(dialog.Node, dialog.Node.Parent!.Children[^1]);
        // The names passed in are left out of the count. The difference is one, so a window
        // standing twice on the stack counts once.
        Assert.Equal(windows.GetOpenUICount([]) - 1, windows.GetOpenUICount([dialog.UIClassName]));

        // A text and a number: the number shows as an empty title.
        dialog.Refresh([5, "body"]);
        Assert.Equal(("", "body"), (dialog.title.Text, dialog.content.Text));
        dialog.Refresh([]);
        Assert.Equal("body", dialog.content.Text);

        windows.CloseUIWindow(dialog, false, null, []);
        // One close removes one entry, yet the window itself leaves the open ones and waits among
        // the hidden ones, although its other entry is still on the stack.
        Assert.Equal(before + 1, stack.Count);
        Assert.Null(windows.GetUI<CommonTipsDialog>());
        Assert.Same(dialog, windows.GetHideUI<CommonTipsDialog>());
        Assert.Equal(UIWindowBase.WindowStatus.Close, dialog.windowStatus);
    }

    private static void Localise(string folder)
    {
        using var game = Player.AtLevel(folder, 3).Launch();
        var dialog = game.Windows.OpenUIWindow<CommonTipsDialog>(null, false, []);
        Label Text(string name, float width, string tag)
        {
            var label = Tessaroo.Widgets.Kit.Text("", width, 120, 40);
            // The node's name is the translation key, and the tag decides whether the label joins
            // the group that shares one size.
            label.Node.Name = name;
            label.Node.Tag = tag;
            label.Node.SetParent(dialog.uiRoot, worldPositionStays: false);
            return label;
        }

        var wide = Text("UI_RV_NOT_READY", 1000, Tags.FontAlign);
        var narrow = Text("UI_RV_NOT_READY", 500, Tags.FontAlign);
        var free = Text("UI_GUIDE_GAMEPLAY", 400, "Untagged");
        var unkeyed = Text("caption", 1000, Tags.FontAlign);
        var legacy = Text("UI_COMMON_OK", 1000, "Untagged");
        unkeyed.Text = "as set";
        // The null entry checks that a refresh passes over an empty slot in the list.
        dialog.i18nMeshPros.AddRange([wide, narrow, free, unkeyed, null]);
        dialog.i18nTexts.Add(legacy);

        dialog.RefreshI18NText();

        Assert.Equal(I18N.T("UI_RV_NOT_READY"), wide.Text);
        Assert.Equal((true, 30f, 65f), (free.AutoSize, free.MinSize, free.MaxSize));
        // The aligned texts, keyed or not, end at the size the narrow one had to take, with auto-sizing off.
        var smallest = narrow.FontSize;
        // A size of at most 64, under the ceiling of 65, shows that the narrow label really had to
        // shrink; otherwise the equal sizes below would prove little.
        Assert.InRange(smallest, 30, 64);
        Assert.All([wide, narrow, unkeyed], t => Assert.Equal((false, smallest), (t.AutoSize, t.FontSize)));
        Assert.Equal("as set", unkeyed.Text);
        // Labels in i18nTexts get the translation alone and keep the size of 40 they were made
        // with.
        Assert.Equal((I18N.T("UI_COMMON_OK"), false, 40f), (legacy.Text, legacy.AutoSize, legacy.FontSize));
    }

    private static void PopupSorting(string folder)
    {
        using var game = Player.AtLevel(folder, 3).Launch();
        game.WinNormalLevel();
        var windows = game.Windows;
        // A pop-up over the win screen sorts on "Tile"; once the win screen has gone, on "Normal", never under
        // what it was opened over; the common dialog stays on its own layer above both.
        var piggy = windows.OpenUIWindow<PiggyViewUI>(null, false, []);
        // True means that the key window was open and that 500 was applied on its layer.
        Assert.True(UIHelper.PopOnWinUIHandler(piggy, 500, 0));
        Assert.Equal(new WindowSorting("Tile", 500), UIManager.SortingOf(piggy));
        windows.OpenCommonDialog("t", "c");
        var dialog = game.WaitFor<CommonTipsDialog>();
        Assert.Equal(new WindowSorting("Dialog", 0), UIManager.SortingOf(dialog));
        UIHelper.PopOnLoseHandler(dialog, 7, 3);
        Assert.Equal(new WindowSorting("Dialog", 0), UIManager.SortingOf(dialog));
        windows.CloseUIWindow(dialog, false, null, []);
        windows.CloseUIWindow(piggy, false, null, []);
        windows.CloseUIWindow<GameWinUI>(false, null, []);

        // The next opening starts afresh: over the home page, not on the layer the last one gave it.
        var home = windows.OpenUIWindow<HomePageUI>(null, false, []);
        piggy = windows.OpenUIWindow<PiggyViewUI>(null, false, []);
        // With no win screen the last argument is the order wanted on Normal, but it cannot take
        // the window under the home page: 0 here and -3 below leave the sorting as it was, while 4
        // is taken.
        Assert.False(UIHelper.PopOnWinUIHandler(piggy, 500, 0));
        Assert.Equal(UIManager.SortingOf(home).Above(), UIManager.SortingOf(piggy));
        UIHelper.PopOnLoseHandler(piggy, 7, -3);
        Assert.Equal(UIManager.SortingOf(home).Above(), UIManager.SortingOf(piggy));
        Assert.False(UIHelper.PopOnChrisUIHandler(piggy, 500, 4));
        Assert.Equal(new WindowSorting("Normal", 4), UIManager.SortingOf(piggy));
        Assert.False(UIHelper.PopOnWinUIHandler(null, 500, 0));
    }

    private static void Wipe(string folder)
    {
        using var game = Player.AtLevel(folder, 3).Launch();
        var log = new List<(string What, long Frame)>();
        // Counts finished steps, so an action that runs inside the first step logs 0.
        var frame = 0L;
        // The callback waits for the whole wipe; the array holds what runs under cover, and an
        // entry that is no action is passed over.
        game.Windows.OpenUIWindow<ScreenTransitionCircle>((_, _) => log.Add(("caller", frame)), true,
            ["not an action", () => log.Add(("second", frame))]);
        // The cap ends the loop if the wipe never closes, and the range on the frame count below
        // then fails.
        while (game.Window<ScreenTransitionCircle>() != null && frame < 300)
        {
            game.Step();
            frame++;
        }

        // 0.9 s closing, 0.3 s covered, the actions, 0.9 s opening, then the caller and the window closes.
        Assert.Equal(["second", "caller"], log.Select(e => e.What));
        // 1.2 seconds are 72 steps and 2.1 seconds are 126; the ranges allow for a few steps
        // either way.
        Assert.InRange(log[0].Frame, 71, 74);
        Assert.InRange(log[1].Frame, 125, 128);
        Assert.InRange(frame, 125, 129);
    }

    // Taps as quick as a player's: the shop's close, then at once its open again; then a close tapped twice.
    private static void ReopenWhileLeaving(string folder)
    {
        using var game = Player.AtLevel(folder, 12).WithCoins(500).Launch();
        var shop = game.Windows.OpenUIWindow<ShopViewUI>(null, true, []);
        game.WaitFor<ShopViewUI>();
        var steps = 0;
        game.Windows.CloseUIWindow(shop, true, (_, _) => steps++, []);
        // Three steps leave the closing animation unfinished, so the reopening interrupts it.
        game.Step(3);
        Assert.Same(shop, game.Windows.OpenUIWindow<ShopViewUI>(null, true, []));
        // The interrupted close still owes its caller the callback, and runs it once.
        Assert.Equal(1, steps);
        game.WaitFor<ShopViewUI>();
        // Long enough for a leftover of the old close to hide the window if it were still running.
        game.Seconds(1);
        Assert.Equal(UIWindowBase.WindowStatus.Open, shop.windowStatus);
        // Inactive nodes are included so that a hidden second shop would be found.
        Assert.Single(game.Windows.uiRootNode!.GetComponentsInChildren<ShopViewUI>(includeInactive: true));

        game.Tap(shop.homeButton);
        // The tap has already begun a close; this second request must still get its callback,
        // once.
        game.Windows.CloseUIWindow(shop, true, (_, _) => steps++, []);
        game.Seconds(1);
        Assert.Equal(2, steps);
        Assert.Null(game.Window<ShopViewUI>());
        Assert.Same(shop, game.Windows.GetHideUI<ShopViewUI>());
        Assert.False(shop.Node.ActiveInHierarchy);

        // Closed again once it has gone, it stays as it is: its next showing stays open.
        game.Windows.CloseUIWindow(shop, true, (_, _) => steps++, []);
        Assert.Same(shop, game.Windows.OpenUIWindow<ShopViewUI>(null, true, []));
        game.Seconds(1);
        // A close asked of a window already gone does not run its callback, so the count stays at
        // 2.
        Assert.Equal(2, steps);
        Assert.Equal(UIWindowBase.WindowStatus.Open, shop.windowStatus);
        Assert.Same(shop, game.Window<ShopViewUI>());
        Assert.Null(game.Windows.GetHideUI<ShopViewUI>());
    }

    private static void HiddenWhileEntering(string folder)
    {
        using var game = Player.AtLevel(folder, 12).Launch();
        var shop = game.Windows.OpenUIWindow<ShopViewUI>(null, true, []);
        game.Windows.HideUI(shop);
        game.Seconds(1);
        // By now the entry animation would have ended; its end must not turn the status back to
        // Open.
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
            // The callback comes on every frame; the flag keeps the rules from being set more than
            // once.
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
        // Only the closing of the pop-up whose turn it is moves the queue on; closing the shop
        // asks no further rule.
        queue.CloseUITriggerNextPopup("Corvane.UI.ShopViewUI");
        Assert.Equal(2, asked.Count);
        // The first-purchase offer has no rule here: it is dropped, not looked at for ever.
        queue.CloseUITriggerNextPopup("Corvane.UI.WheelView");
        Assert.Equal(["gift", "wheel", "holiday"], asked);
        // An opened pop-up stays queued until its own closing is reported.
        Assert.Equal(["Corvane.UI.ChrisActivityView"], queue.Queued);
        queue.CloseUITriggerNextPopup("Corvane.UI.ChrisActivityView");
        Assert.Empty(queue.Queued);
    }

    private static void ClosingTakesNoTaps(string folder)
    {
        using var game = Player.AtLevel(folder, 3).Launch();
        var dialog = game.Windows.OpenUIWindow<CommonTipsDialog>(null, true, []);
        game.WaitFor<CommonTipsDialog>();
        var ok = dialog.okBtn;
        var at = GameDriver.CentreOf(ok.Node);
        var clicks = 0;
        using var counting = ok.OnClick.Subscribe(_ => clicks++);

        // A press begun while open and released once the close has begun, a fresh tap, and a scripted click.
        Pointer.QueuePress(at);
        // The step lets the press arrive before the close begins; without it, press and release
        // would both fall within the close.
        game.Step();
        game.Windows.CloseUIWindow(dialog, true, null, []);
        Pointer.QueueRelease(at);
        game.Step();
        // Confirms that the dialog is still on its way out, so the taps below meet the animation
        // and not a hidden window.
        Assert.Equal(UIWindowBase.WindowStatus.CloseAnim, dialog.windowStatus);
        game.Tap(ok);
        ok.Click();
        Assert.Equal(0, clicks);
        // Runs the close to its end, so that the next opening is a fresh one and not an
        // interruption.
        game.RunUntil(() => !dialog.Node.ActiveSelf, 2);

        // Opened again, the same button answers at once, even before its entry ends.
        game.Windows.OpenUIWindow<CommonTipsDialog>(null, true, []);
        ok.Click();
        Assert.Equal(1, clicks);
    }

    private static void TouchLock(string folder)
    {
        using var game = Player.AtLevel(folder, 3).Launch();
        var windows = game.Windows;
        windows.LockTouch();
        windows.LockTouch();
        windows.UnlockTouch();
        game.Step();
        // Two locks and one unlock leave a count of one, so the shield stays up.
        Assert.True(windows.touchShield!.ActiveSelf);
        windows.OpenCommonDialog("t", "c");
        var dialog = game.WaitFor<CommonTipsDialog>();
        // The driver throws when something else would take the tap; here that is the shield.
        Assert.Throws<InvalidOperationException>(() => game.Tap(dialog.okBtn));
        windows.UnlockTouch();
        windows.UnlockTouch();
        // The count may go below zero: from 1 the two unlocks lead to -1, and this lock brings it
        // to 0, which leaves touch open. Locks and unlocks must therefore pair up exactly.
        windows.LockTouch();
        game.Step();
        Assert.Equal(0, windows.LockTouchCount);
        Assert.False(windows.touchShield.ActiveSelf);
        game.Tap(dialog.okBtn);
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
            // A message leaves the waiting count as it starts, so a drop across one step marks a
            // start.
            if (game.Windows.FloatMessageCount < before)
                starts.Add(frame);
        }

        Assert.Equal(3, starts.Count);
        Assert.InRange(starts[1] - starts[0], 20, 22);
        Assert.InRange(starts[2] - starts[1], 20, 22);
    }
}
