/*
 * Builds the card template that the map's mediator takes from the pool, once per city, and then
 * fills with a picture, a name and its state.
 */
using Tessaroo.Engine.Scenes;
using Tessaroo.Widgets;

namespace VazoZero.Scripts.UI.Map;

public sealed partial class MapItemUI
{
    public const string TemplatePath = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_window_map_item.prefab";
    public const string CardAtlas = Tessaroo.Game.VazoZeroConst.Res.ALTAS_MAPS_1;

    /// <summary>Design size of a card.</summary>
    public static readonly System.Numerics.Vector2 CardSize = new(920, 400);

    public static Node Build()
    {
        var card = Kit.Box("MapItem", CardSize.X, CardSize.Y);
        var item = card.AddComponent<MapItemUI>();
        item.mapImage = Kit.Picture("tex_map_1", CardAtlas).In(card).At(0, 0);
        item.mask = Kit.Picture("map_card_mask", CardAtlas).In(card).At(0, 0);
        var ribbon = Kit.Sliced("ribbon", 520, 130).In(card).At(0, -150);
        item.mapNameText = Kit.Title("", 400, 80, 56).In(ribbon.Node).At(0, 14);
        item.lockIcon = Kit.Picture("map_card_lock", CardAtlas).In(card).At(0, 30);
        // Nearly the same spot as the lock, 40 against 30, which is why BuildCards hides the lock
        // on coming-soon cards.
        item.comingSoonText = Kit.Title("", 700, 100, 72).In(card).At(0, 40);
        // Measured from the card's top right corner: with a centred pivot, the 400 wide flag ends
        // 230 - 200 = 30 inside the right edge.
        var flag = Kit.Sliced("ribbon_green", 400, 110).In(card).Anchor(1, 1, -230, -56);
        Kit.Picture("icon_check").In(flag.Node).At(-150, 10).Scaled(0.8f);
        item.completedText = Kit.Title("", 270, 64, 42).In(flag.Node).At(28, 10);
        item.completedFlag = flag;
        return card;
    }
}
