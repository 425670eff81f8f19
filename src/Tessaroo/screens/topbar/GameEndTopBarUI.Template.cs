using Tessaroo.Engine.Rendering;
using Tessaroo.Widgets;

namespace Tessaroo.Screens;

public sealed partial class GameEndTopBarUI
{
    /// <summary>The bar at the top of an end screen, across <paramref name="parent"/> below its top edge.</summary>
    public static GameEndTopBarUI BuildIn(Tessaroo.Engine.Scenes.Node parent)
    {
        var bar = Build();
        bar.Node.In(parent).Anchor(0.5f, 1, 0, -110);
        return bar;
    }

    /// <summary>The bar: the coin pill on the left, the chapter progress on the right.</summary>
    public static GameEndTopBarUI Build()
    {
        var node = Kit.Box("topBar", 1000, 140);
        // Wired before it wakes: its enabling shows the balance and the stars.
        var bar = new GameEndTopBarUI();

        // A strip of its own, so that the bar reads cleanly over whatever screen lies beneath its window.
        Kit.Sliced("panel_inset", 1060, 150).In(node);

        var pill = Kit.Sliced("counter_pill", 360, 96).In(node).At(-300, 0);
        var coin = Kit.Picture("coin").Size(96, 96).In(pill.Node).At(-150, 0);
        bar.coinTrans = coin.Node;
        bar.coinText = Kit.Title("0", 220, 70, 48).In(pill.Node).At(10, 2);
        bar.addCoinButton = AddButton().In(pill.Node).At(170, 0);

        var track = Kit.Sliced("progress_track", 420, 56).In(node).At(240, 0);
        var fill = Kit.Sliced("progress_fill_gold", 408, 44).In(track.Node);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        bar.progressBar = fill;
        bar.starProgressText = Kit.Title("0 / 0", 300, 52, 38).In(track.Node).At(0, 2);
        bar.leftImage = Kit.Picture("star").Size(84, 82).In(node).At(10, 0);
        bar.starTrans = bar.leftImage.Node;
        bar.rightImage = Kit.Picture("crown").Size(96, 80).In(node).At(470, 0);

        // The piggy bank's entry hangs below the coin pill while the piggy bank is open.
        bar.piggyTransform = Kit.Box("piggyTransform", 140, 130).In(node).At(-420, -150);
        var piggy = Kit.Picture("icon_piggy").Size(130, 118).In(bar.piggyTransform);
        piggy.RaycastTarget = true;
        bar.piggyButton = piggy.Node.AddComponent<Tessaroo.Engine.UI.Button>();
        bar.piggyTransform.SetActive(false);
        return node.AddComponent(bar);
    }

    // The coin pill's "+": a round button that leads to the shop.
    private static Tessaroo.Engine.UI.Button AddButton()
    {
        var face = Kit.Picture("btn_plus");
        face.Node.Name = "addCoinButton";
        face.RaycastTarget = true;
        var box = face.Node.MakeRect();
        box.SizeDelta = new(110, 116);
        return face.Node.AddComponent<Tessaroo.Engine.UI.Button>();
    }
}
