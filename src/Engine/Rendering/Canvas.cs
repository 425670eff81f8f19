using Tessaroo.Engine.Scenes;

namespace Tessaroo.Engine.Rendering;

/// <summary>
/// The root of a UI tree, or a node inside one that takes a sorting of its own. The UI below it draws in
/// tree order at the canvas's sorting layer and order.
/// </summary>
public sealed class Canvas : Component
{
    public bool OverrideSorting { get; set; }

    public string SortingLayerName { get; set; } = "Default";

    public int SortingOrder { get; set; }
}
