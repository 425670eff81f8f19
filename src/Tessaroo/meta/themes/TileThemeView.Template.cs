/*
 * Builds the theme window in code: a dialog around a grid of eight cards in two rows of four.
 * Build adds the cards to themeItems in position order, which UpdateItems relies on to pair them
 * with the theme order, while Card creates the layers that UpdateInfo later switches on or off.
 */
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.UI;
using Tessaroo.Widgets;

namespace Corvane.UI;

public sealed partial class TileThemeView
{
    public const string TemplatePath = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_window_tile_theme.prefab";

    private const int Columns = 4;
    private const int Cards = 8;
    private const float CardScale = 0.62f;

    public static Node Build()
    {
        var w = Kit.Window<TileThemeView>(UIType.Normal);
        var grid = Kit.Box("grid", 880, 700);
        for (var i = 0; i < Cards; i++)
        {
            // Centres the four columns around zero: (0 - 1.5) * 215 = -322.5 for the first and
            // 322.5 for the last.
            var x = (i % Columns - (Columns - 1) / 2f) * 215;
            var y = i < Columns ? 170 : -200;
            w.themeItems.Add(Card(i + 1).In(grid).At(x, y));
        }

        Kit.Dialog("UI_THEME_TITLE", 1040, out Button closeButton, grid.At(0, 20)).In(w.uiRoot);
        w.close = closeButton;
        return Kit.Finish(w);
    }

    private static TileThemeItem Card(int position)
    {
        var card = Kit.Box("card" + position, 200, 340);
        var item = card.AddComponent<TileThemeItem>();
        var face = Kit.Box("face", 300, 360).In(card).At(0, 26);
        // Scaling shrinks the 300 by 360 face to 186 by about 223, which fits the 200-wide card
        // and leaves room for the name below.
        face.LocalScale = new(CardScale, CardScale, 1);
        item.itemBg = Kit.Picture("tex_tile_theme_1").In(face).At(0, 0);
        item.itemBg.Node.Name = "itemBg";
        item.itemBg.RaycastTarget = true;
        item.comingsoonBg = Kit.Picture("theme_card_cover").In(face).At(0, 0);
        item.comingSoonText = Kit.Title("", 280, 120, 48).In(item.comingsoonBg.Node).At(0, 0);
        item.comingSoonText.Wrap = true;
        item.itemLockBg = Kit.Picture("theme_card_cover").In(face).At(0, 0);
        item.itemLockBg.Node.Name = "itemLockBg";
        // The lock cover takes clicks itself because it lies over the face; a locked card thus
        // shows its message, and hiding the cover lets clicks reach itemBg.
        item.itemLockBg.RaycastTarget = true;
        var lockIcon = Kit.Picture("icon_lock").In(item.itemLockBg.Node).At(0, 10);
        lockIcon.Node.LocalScale = new(1.4f, 1.4f, 1);
        item.selectFlag = Kit.Picture("theme_card_selected").In(face).At(0, 0);
        item.selectFlag.Node.Name = "selectFlag";
        Kit.Picture("icon_check").In(item.selectFlag.Node).At(118, 150);
        item.cityName = Kit.Text("", 210, 54, Fonts.Small).In(card).At(0, -150);
        item.cityName.Color = Palette.Cocoa;
        item.cityName.AutoSize = true;
        item.cityName.MinSize = 24;
        return item;
    }
}
