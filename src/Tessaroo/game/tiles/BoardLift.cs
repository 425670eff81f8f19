using Corvane;
using Tessaroo.App.Boot;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;

namespace Tessaroo.Game;

/// <summary>
/// Lifts board objects above the windows for the level-1 tutorial (object layer 5, drawn on the "Tile"
/// sorting layer above the tutorial's dimming), and puts them back on the board's layer 0.
/// </summary>
public static class BoardLift
{
    public const int GuideLayer = 5;

    /// <summary>
    /// The sorting order of a lifted tile: above the lifted bar whatever their depths, since a guide tile
    /// keeps depth 0 in the bar, farther than the bar's background.
    /// </summary>
    public const int LiftedTileOrder = 1;

    /// <summary>
    /// Lowers lifted objects onto the board's layer while a window stands over the tutorial (the pause
    /// window), keeping their order, so that the bar's tiles stay over the bar and every window over them.
    /// </summary>
    public static void Cover(Node node, bool covered)
    {
        if (node.Layer != GuideLayer)
            return;
        var layer = covered ? Layers.Default : Layers.Tile;
        foreach (var sprite in node.GetComponentsInChildren<SpriteRenderer>(true))
            sprite.SortingLayerName = layer;
    }

    public static void Set(Node node, bool lifted)
    {
        node.SetChildrenLayer(lifted ? GuideLayer : 0);
        var layer = lifted ? Layers.Tile : Layers.Default;
        var order = lifted && node.GetComponent<Tile>() != null ? LiftedTileOrder : 0;
        foreach (var sprite in node.GetComponentsInChildren<SpriteRenderer>(true))
            (sprite.SortingLayerName, sprite.SortingOrder) = (layer, order);
    }
}
