using Tessaroo.Engine.Scenes;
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

        var panel = Kit.Dialog("UI_LOSE_TITLE", 900, out w.closeButton,
            Kit.Picture("tool_revive").Size(200, 172).At(0, 200),
            Kit.Body("UI_LOSE_DES", 780, 140).At(0, 30),
            w.reviveButton = Kit.Button("UI_COMMON_REVIVE", Tone.Go, 620, 150).At(0, -140),
            w.watchRvButton = Kit.Button("UI_COMMON_REVIVE", Tone.Offer, 620, 150).At(0, -310));
        panel.In(root).At(0, 80);

        // The coin price sits on the coin revive; the item count or the video mark on the other.
        var price = Kit.Row(0, 10, Kit.Picture("coin").Size(64, 64), Kit.Title("", 110, 60, 44).Named("price"));
        price.In(w.reviveButton.Node).Anchor(1, 0.5f, -100, 8);
        w.priceText = price.FindDeep("price")!.GetComponent<Tessaroo.Engine.Text.Label>()!;
        Kit.Picture("tool_revive").Size(90, 80).In(w.watchRvButton.Node).Anchor(0, 0.5f, 80, 8);
        var badge = Kit.Picture("badge").In(w.watchRvButton.Node).Anchor(1, 1, -30, -20);
        w.reviveNum = Kit.Title("0", 70, 56, 40).In(badge.Node).At(0, 2);
        w.rvReviveIcon = Kit.Picture("icon_video").Size(80, 68).In(w.watchRvButton.Node).Anchor(1, 0.5f, -90, 8);
        w.reviveButton.NarrowLabel(-90, 300);
        w.watchRvButton.NarrowLabel(0, 300);
        return Kit.Finish(w);
    }
}
