using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.UI;
using Tessaroo.Screens;
using Tessaroo.Widgets;

namespace Corvane.UI;

public sealed partial class ChapRewardUI
{
    public const string TemplatePath = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_chap_reward.prefab";

    public static Node Build()
    {
        var w = Kit.Window<ChapRewardUI>(UIType.PopUp);
        var root = w.uiRoot;
        // The coin bar stands outside the content that zooms in: it takes the place of the end screen's bar
        // beneath from the first frame, so that the counter there never shows the credited balance before
        // the balance this window rolls up from.
        var bar = w.topbarScript = GameEndTopBarUI.BuildIn(w.Node);
        w.coinFlyEndTrans = bar.coinTrans;
        w.itemFlyEndTrans = bar.Node;

        // A calm dark ground under the title, the rewards and the buttons: what lies beneath (a board, the
        // win screen's figures and buttons, the shop's rows) does not read through, with or without the mask.
        var backdrop = Kit.Picture("reward_backdrop").Size(1300, 1560).In(root).At(0, 30);
        backdrop.RaycastTarget = true;
        w.title = Kit.Box("title", 900, 220).In(root).At(0, 520);
        w.titleImage = Kit.Picture("tex_chap_reward_title_en").In(w.title);

        (w.left, w.leftImage, w.leftText, w.leftLight) = Slot("left", root, -300);
        (w.middle, w.middleImage, w.middleText, w.middleLight) = Slot("middle", root, 0);
        (w.right, w.rightImage, w.rightText, w.rightLight) = Slot("right", root, 300);
        w.coinIcon = Kit.Picture("coin_pile").Size(240, 160).In(root).At(0, -200);
        w.coinText = Kit.Title("0", 300, 80, 64).In(w.coinIcon.Node).At(0, -100);
        w.coinText.Color = RewardSlot.CoinCountColor;

        w.doubleGetButton = Kit.Button("UI_COMMON_DOUBLE", Tone.Offer, 420, 150).In(root).At(-230, -480);
        Kit.Picture("icon_video").Size(64, 54).In(w.doubleGetButton.Node).Anchor(0, 0.5f, 50, 8);
        w.doubleGetButton.NarrowLabel(30, 300);
        w.twiceRewardTips = Kit.Picture("badge").In(w.doubleGetButton.Node).Anchor(1, 1, -10, -6);
        Kit.Title("x2", 70, 50, 36).In(w.twiceRewardTips.Node).At(0, 2);
        w.normalGetButton = Kit.Button("UI_COMMON_COLLECT", Tone.Go, 420, 150).In(root).At(230, -480);
        w.normalMidGetButton = Kit.Button("UI_COMMON_COLLECT", Tone.Go, 520, 150).In(root).At(0, -480);
        return Kit.Finish(w);
    }

    private static (Node Slot, Image Image, Label Text, Image Light) Slot(string name, Node parent, float x)
    {
        var slot = Kit.Box(name, 260, 260).In(parent).At(x, 60);
        var light = Kit.Picture("fx_light_rays").Size(340, 340).In(slot);
        light.Node.Tag = Tags.IgnoreFadeAnim;
        var image = Kit.Picture("tool_hint").In(slot);
        var text = Kit.Title("X1", 260, 80, 60).In(slot).At(0, -150);
        return (slot, image, text, light);
    }
}
