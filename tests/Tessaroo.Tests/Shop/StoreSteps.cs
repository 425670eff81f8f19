using Corvane.UI;
using Tessaroo.Engine;
using Tessaroo.Playtest;
using Tessaroo.Services.Store;

namespace Tessaroo.Tests.Shop;

/// <summary>The steps of a purchase that every shop journey takes: answering the store's sheet and collecting the reward.</summary>
internal static class StoreSteps
{
    public static LocalStore Store => StoreServices.Local!;

    /// <summary>Waits for the sheet, checks that it pauses the game, and taps Buy or Cancel once it has risen.</summary>
    public static LocalStoreSheet Answer(GameDriver game, bool buy)
    {
        game.RunUntil(() => Store.Sheet != null, 3, "the store's sheet");
        var sheet = Store.Sheet!;
        Assert.True(GameLoop.Paused);
        game.Seconds(LocalStoreSheet.RiseSeconds + 0.1);
        game.Tap(buy ? sheet.BuyButton : sheet.CancelButton);
        Assert.False(GameLoop.Paused);
        return sheet;
    }

    /// <summary>Collects what the reward window shows and waits until it has gone.</summary>
    public static ChapRewardUI Collect(GameDriver game, string? what = null)
    {
        var reward = game.WaitFor<ChapRewardUI>();
        game.Seconds(1.5);
        game.TapCollect(reward);
        game.RunUntil(() => game.Windows.GetHideUI<ChapRewardUI>() != null, 8, "the reward window to close " + what);
        return reward;
    }

    /// <summary>The player's goods as one comparable value.</summary>
    public static (int Coins, int Undo, int Tips, int Again, int Space, int Revive) Goods(GameDriver game) =>
        (game.User.Coins, game.User.UndoItemNum, game.User.TipsItemNum, game.User.AgainItemNum, game.User.SpaceItemNum, game.User.ReviveItemNum);

    /// <summary>Closes the common dialog and answers its text.</summary>
    public static string CloseDialog(GameDriver game)
    {
        var dialog = game.WaitFor<CommonTipsDialog>();
        game.Seconds(0.6);
        var text = dialog.content.Text;
        game.Tap(dialog.okBtn);
        game.RunUntil(() => game.Windows.GetHideUI<CommonTipsDialog>() != null, 3, "the dialog's close step");
        return text;
    }
}
