/*
 * Runs the ticket purchase and closes the dialog on success, on "later" or on the close button.
 * The base class passes item and coin notifications to the bar, so its counts can change while the
 * dialog is open.
 */
using R3;
using Tessaroo.App;
using Tessaroo.Game;
using VazoZero.Scripts.UI;

namespace Corvane.UI;

/// <summary>Buy takes the coins and gives a ticket; with too few coins the shop opens over the dialog.</summary>
public sealed class ChallengeTicketGetViewMediator(ChallengeTicketGetView view) : CoinAndTicketBarMediator(NAME, view)
{
    public const string NAME = "ChallengeTicketGetViewMediator";

    public ChallengeTicketGetView View => (ChallengeTicketGetView)ViewComponent!;

    protected override CoinAndTicketBarUI? Bar => View.barUI;

    public override void OnRegister()
    {
        base.OnRegister();
        // A double tap buys one ticket.
        View.buyBtn.OnClickWhileOpenAsObservable(View).Subscribe(_ =>
        {
            // Payment comes first: when ConsumeCoin returns false, nothing is logged, no ticket is
            // added and the dialog stays open for another try. The log and the ticket therefore
            // stand only for coins actually taken.
            if (!ItemManager.Instance.ConsumeCoin(ConstDefine.CHALLENGE_TICKET_PRICE))
                return;
            GameLogManager.Instance.SendUseCoinsLog(ConstDefine.CHALLENGE_TICKET_PRICE, "chticket");
            ItemManager.Instance.AddItem(ItemType.Ticket, 1);
            UIManager.Instance!.CloseUIWindow(View, true, null, []);
        });
        View.laterBtn.OnPointerWithSoundClickAsObservable().Subscribe(_ => UIManager.Instance!.CloseUIWindow(View, true, null, []));
        View.closeBtn.OnPointerWithSoundClickAsObservable().Subscribe(_ => UIManager.Instance!.CloseUIWindow(View, true, null, []));
    }
}
