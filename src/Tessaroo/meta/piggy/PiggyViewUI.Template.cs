/*
 * Builds the piggy-bank window's node tree in code and fills the fields that the rest of the class
 * works with. Texts such as "0" and "00:00:00" and the middle mark's place are provisional: OnOpen
 * writes the real values, moves the mark and picks the button to show. Positions along the bar are
 * measured from its centre.
 */
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.UI;
using Tessaroo.Widgets;
using VazoZero.Scripts.Piggy;

namespace Corvane.UI;

public sealed partial class PiggyViewUI
{
    public const string TemplatePath = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_window_piggy.prefab";

    /// <summary>Width of the savings bar, in design pixels.</summary>
    public const float BarWidth = 700;

    public static Node Build()
    {
        var w = Kit.Window<PiggyViewUI>(UIType.PopUp);
        var figure = PiggyFigure.InWindow().At(0, 130);
        // InWindow puts the helper on the holder it returns, even when no figure could be built,
        // so the lookup finds one.
        w.spineHelper = figure.GetComponent<SpineHelper>()!;

        var timer = Kit.Sliced("counter_pill", 600, 92).At(0, 440);
        var ends = Kit.Text("UI_PIGGY_ENDS", 200, 60, Fonts.Small).In(timer.Node).At(-170, 2);
        ends.Color = Color.White;
        ends.Wrap = false;
        ends.AutoSize = true;
        w.timerText = Kit.Title("00:00:00", 360, 64, 44).In(timer.Node).At(100, 2);
        // With a day or more left the countdown gains a days part, and it has to stay on one line.
        w.timerText.Wrap = false;
        w.timerText.AutoSize = true;

        var saved = Kit.Sliced("counter_pill", 400, 100).At(0, 30);
        Kit.Picture("coin").Size(96, 96).In(saved.Node).At(-160, 0);
        w.curCoinsText = Kit.Title("0", 260, 76, 56).In(saved.Node).At(30, 2);
        w.curCoinsText.Color = Palette.Gold;

        var bar = Kit.Box("savingsBar", BarWidth + 100, 200).At(0, -150);
        var track = Kit.Sliced("progress_track", BarWidth, 64).In(bar);
        // The fill is 684 wide, 8 pixels short of the track at either end; PlaceMidMark scales by
        // this width, so a lower limit at three quarters of the upper puts the mark at 0.25 x 684
        // = 171.
        w.progressBar = Kit.Sliced("progress_fill_gold", BarWidth - 16, 46).In(track.Node).At(0, 2);
        // The window shows progress through the fill amount, which needs a filled image rather
        // than a sliced one.
        w.progressBar.Type = ImageType.Filled;
        w.progressBar.FillMethod = FillMethod.Horizontal;
        (w.midMark, w.midCoinIcon, w.midCheckFlag, w.canBuyCoinsLimit) = Mark("midMark", bar, 0);
        (_, w.endCoinIcon, w.endCheckFlag, w.maxCoinsLimit) = Mark("endMark", bar, BarWidth / 2);

        // Below the lower limit the bank cannot be bought yet: the button says so and does not answer.
        w.cantBuyButton = Kit.Button("UI_PIGGY_CANTBUY", Tone.Quiet, 520, 150).At(0, -500);
        w.cantBuyButton.Interactable = false;
        // Both buttons share one place; UpdateButtons shows one of them at most, and neither after
        // a purchase.
        w.buyButton = Kit.Button("UI_PIGGY_BUY", Tone.Offer, 520, 150).At(0, -500);

        Kit.Dialog("UI_PIGGY_TITLE", 1240, out Button close,
            figure, timer, saved, bar,
            Kit.Body("UI_PIGGY_DES", 800, 130).At(0, -330),
            w.cantBuyButton, w.buyButton).In(w.uiRoot);
        w.closeButton = close;
        return Kit.Finish(w);
    }

    // A mark on the bar: a coin until the limit is reached, then a tick; the limit written below it.
    private static (Node Mark, Image Coin, Image Check, Label Limit) Mark(string name, Node bar, float x)
    {
        var mark = Kit.Box(name, 120, 200).In(bar).At(x, 0);
        var coin = Kit.Picture("coin").Size(84, 84).In(mark).At(0, 0);
        // The tick lies exactly over the coin, so the window must hide one whenever it shows the
        // other.
        var check = Kit.Picture("icon_check").Size(84, 84).In(mark).At(0, 0);
        var limit = Kit.Title("0", 200, 56, 40).In(mark).At(0, -70);
        return (mark, coin, check, limit);
    }
}
