using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.UI;
using Tessaroo.Screens;
using Tessaroo.Widgets;

namespace Corvane.UI;

public sealed partial class GameLoseUI
{
    public const string TemplatePath = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_game_lose.prefab";

    public static Node Build()
    {
        var w = Kit.Window<GameLoseUI>(UIType.Normal);
        var root = w.uiRoot;
        w.topBarScript = GameEndTopBarUI.BuildIn(root);
        w.topBar = w.topBarScript.Node;
        var npc = Kit.Box("npc", 300, 300).In(root).Anchor(0.5f, 0, -360, 330);
        w.npc = npc.AddComponent<Tessaroo.Engine.UI.Image>();
        w.npc.Color = Tessaroo.Engine.Rendering.Color.Clear;
        w.npc.RaycastTarget = false;
        // The figure's place and tint: the fox stands on it, and it draws nothing of its own (white, it
        // would be a bare card behind the fox).
        w.npc.Enabled = false;
        npc.Tag = Tags.IgnoreFadeAnim;
        w.npcGo = npc;

        var panel = RevivePanel(out w.closeButton, out w.reviveButton, out w.watchRvButton, out w.priceText, out w.reviveNum, out w.rvReviveIcon);
        panel.In(root).At(0, 80);
        return Kit.Finish(w);
    }

    /// <summary>
    /// The panel of a full bar's lose window, the calendar's as well: the coin revive with its price on it, and
    /// the revive with an item or an ad, with the item count on a badge or the video mark.
    /// </summary>
    public static Node RevivePanel(out Button close, out Button coins, out Button itemOrAd, out Label price, out Label count, out Image video)
    {
        var panel = Kit.Dialog("UI_LOSE_TITLE", 900, out close,
            Kit.Picture("tool_revive").Size(200, 172).At(0, 200),
            Kit.Body("UI_LOSE_DES", 780, 140).At(0, 30),
            coins = Kit.Button("UI_COMMON_REVIVE", Tone.Go, 620, 150).At(0, -140),
            itemOrAd = Kit.Button("UI_COMMON_REVIVE", Tone.Offer, 620, 150).At(0, -310));
        var priceRow = Kit.Row(0, 10, Kit.Picture("coin").Size(64, 64), Kit.Title("", 110, 60, 44).Named("price"));
        priceRow.In(coins.Node).Anchor(1, 0.5f, -100, 8);
        price = priceRow.FindDeep("price")!.GetComponent<Label>()!;
        Kit.Picture("tool_revive").Size(90, 80).In(itemOrAd.Node).Anchor(0, 0.5f, 80, 8);
        var badge = Kit.Picture("badge").In(itemOrAd.Node).Anchor(1, 1, -30, -20);
        count = Kit.Title("0", 70, 56, 40).In(badge.Node).At(0, 2);
        video = Kit.Picture("icon_video").Size(80, 68).In(itemOrAd.Node).Anchor(1, 0.5f, -90, 8);
        coins.NarrowLabel(-90, 300);
        itemOrAd.NarrowLabel(0, 300);
        return panel;
    }
}
