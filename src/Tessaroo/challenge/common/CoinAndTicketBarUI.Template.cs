using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.UI;
using Tessaroo.Widgets;

namespace VazoZero.Scripts.UI;

public sealed partial class CoinAndTicketBarUI
{
    /// <summary>Two counter pills, coins and tickets, each with a plus button at its right end.</summary>
    public static CoinAndTicketBarUI Build(bool justShowInfo)
    {
        var bar = Kit.Box("barUI", 700, 100);
        // Wired before it wakes: its enabling shows the counts.
        var ui = new CoinAndTicketBarUI { justShowInfo = justShowInfo };
        ui.coinNum = Pill(bar, -170, "coin", 0.95f, out var addCoin);
        ui.ticketNum = Pill(bar, 170, "tex_ticket", 0.62f, out var addTicket);
        ui.addCoinBtn = addCoin;
        ui.addTicketBtn = addTicket;
        ui.exclamatoryImage = Kit.Picture("badge_dot").In(addCoin.Node).At(28, 30);
        return bar.AddComponent(ui);
    }

    private static Label Pill(Node bar, float x, string icon, float iconScale, out Button add)
    {
        var pill = Kit.Sliced("counter_pill", 300, 90).In(bar).At(x, 0);
        Kit.Picture(icon).In(pill.Node).At(-122, 2).Scaled(iconScale);
        var count = Kit.Title("0", 170, 64, 46).In(pill.Node).At(6, 2);
        var plus = Kit.Picture("btn_plus").In(pill.Node).At(128, 0);
        plus.RaycastTarget = true;
        // The round plus is small to look at; its button takes a full finger's width.
        plus.Node.MakeRect().SizeDelta = new(110, 110);
        plus.PreserveAspect = true;
        add = plus.Node.AddComponent<Button>();
        return count;
    }
}
