using Tessaroo.Engine.Scenes;
using Tessaroo.Widgets;

namespace Corvane.UI;

public sealed partial class PiggyGetCoinUI
{
    public const string TemplatePath = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_window_piggy_get_coin.prefab";

    /// <summary>The earned coins above the piggy (its coins fall from there), its own counter below it.</summary>
    public static Node Build()
    {
        var w = Kit.Window<PiggyGetCoinUI>(UIType.Normal);
        var root = w.uiRoot;
        Kit.Title("UI_PIGGY_TITLE", 800, 110, 80).In(root).At(0, 640);

        // The figure's coins set off from the pile, 430 design pixels above its feet.
        w.earnCoinNode = Kit.Box("earnCoinNode", 420, 260).In(root).At(0, 370);
        Kit.Picture("coin_pile").Size(180, 120).In(w.earnCoinNode).At(0, -70);
        w.earnCoinText = Kit.Title("0", 300, 100, 80).In(w.earnCoinNode).At(0, 50);
        w.earnCoinText.Color = Palette.Gold;

        w.PiggyRectTransform = Kit.Box("piggyAnchor", 10, 10).In(root).At(0, 60);

        w.piggyCoinBg = Kit.Sliced("counter_pill", 420, 110).In(root).At(0, -260).Node;
        w.piggyCoinBg.Name = "piggyCoinBg";
        Kit.Picture("icon_piggy").Size(110, 100).In(w.piggyCoinBg).At(-165, 4);
        w.upPiggyCoinText = Kit.Title("0", 260, 80, 60).In(w.piggyCoinBg).At(30, 2);
        w.upPiggyCoinText.Color = Palette.Gold;
        return Kit.Finish(w);
    }
}
