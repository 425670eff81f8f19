/*
 * Lays out the ticket offer with its currency bar, buy button and two ways to leave, and hands the
 * controls to the view's fields for the mediator to wire.
 */
using System.Globalization;
using Tessaroo.App;
using Tessaroo.Engine.Scenes;
using Tessaroo.Widgets;
using VazoZero.Scripts.UI;

namespace Corvane.UI;

public sealed partial class ChallengeTicketGetView
{
    public const string TemplatePath = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_challenge_ticket_get.prefab";

    public static Node Build()
    {
        var w = Kit.Window<ChallengeTicketGetView>(UIType.PopUp);
        var root = w.uiRoot;
        // With justShowInfo true the bar hides its plus buttons when enabled, so this dialog
        // cannot be opened again from its own bar.
        w.barUI = CoinAndTicketBarUI.Build(justShowInfo: true).In(root).Anchor(0.5f, 1, 0, -92);
        Kit.Dialog("UI_TICKET_TITLE", 900, out w.closeBtn,
            Kit.Picture("fx_light_rays").At(0, 170),
            Kit.Picture("tex_ticket").Size(260, 190).At(0, 170),
            Kit.Body("UI_TICKET_DES", 780, 140).At(0, -20),
            w.buyBtn = Kit.Button("", Tone.Offer, 480, 150).At(0, -200),
            w.laterBtn = Kit.Button("UI_COMMON_LATER", Tone.Quiet, 480, 130).At(0, -360)).In(root);
        // The price comes from the same constant the buy handler charges, so the label and the
        // cost change together.
        var price = Kit.Row(0, 14, Kit.Picture("coin").Size(76, 76),
            Kit.Title(ConstDefine.CHALLENGE_TICKET_PRICE.ToString(CultureInfo.InvariantCulture), 150, 70, Fonts.Button));
        price.In(w.buyBtn.Node.Find("content")!).At(0, 0);
        return Kit.Finish(w);
    }
}
