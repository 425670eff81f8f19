using Corvane;
using Corvane.UI;
using R3;
using Tessaroo.App;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.UI;
using Tessaroo.Game;

namespace VazoZero.Scripts.UI;

/// <summary>The coin and ticket counts at the top of a screen, with buttons to get more of each.</summary>
public sealed partial class CoinAndTicketBarUI : Component
{
    public Button addTicketBtn = null!;
    public Button addCoinBtn = null!;
    public Label ticketNum = null!;
    public Label coinNum = null!;

    /// <summary>True: the bar only shows the counts.</summary>
    public bool justShowInfo = true;

    public Image exclamatoryImage = null!;

    // Wired on the first frame: the template sets the buttons after the component is made.
    protected override void Start()
    {
        addTicketBtn.OnPointerWithSoundClickAsObservable().Subscribe(_ =>
            UIManager.Instance!.OpenUIWindow<ChallengeTicketGetView>(null, true, []));
        addCoinBtn.OnPointerWithSoundClickAsObservable().Subscribe(_ =>
        {
            exclamatoryImage.Node.SetActive(false);
            var shop = UIManager.Instance!.OpenUIWindow<ShopViewUI>(null, true, []);
            UIHelper.PopOnWinUIHandler(shop, 500, 0);
            shop.Refresh([ShopPosType.BuyToolsPos]);
        });
    }

    protected override void OnEnable()
    {
        UpdateCoins();
        UpdateTickets();
        JustShowInfo(justShowInfo);
    }

    public void UpdateCoins()
    {
        if (TileFacade.Instance.UserProxy is { } user)
            coinNum.Text = Tessaroo.App.Counts.Grouped(user.Coins);
    }

    public void UpdateTickets()
    {
        if (TileFacade.Instance.UserProxy is { } user)
            ticketNum.Text = user.TicketItemNum.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the new count of the item that changed; other items are not on the bar.</summary>
    public void UpdateItem(ItemType kind)
    {
        switch (kind)
        {
            case ItemType.Ticket: UpdateTickets(); break;
            case ItemType.Coin: UpdateCoins(); break;
        }
    }

    /// <summary>Hides both add buttons when true, shows them when false.</summary>
    public void JustShowInfo(bool justShow)
    {
        justShowInfo = justShow;
        addTicketBtn.Node.SetActive(!justShow);
        addCoinBtn.Node.SetActive(!justShow);
    }
}
