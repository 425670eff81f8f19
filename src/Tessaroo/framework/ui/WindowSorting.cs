using Tessaroo.App.Boot;
using Tessaroo.Engine.Rendering;

namespace Corvane.UI;

/// <summary>A sorting layer and an order within it: what decides which window is drawn and hit over which.</summary>
public readonly record struct WindowSorting(string Layer, int Order) : IComparable<WindowSorting>
{
    /// <summary>The sorting just above this one, on the same layer.</summary>
    public WindowSorting Above() => this with { Order = Order + 1 };

    /// <summary>On the layer of the notices, which stand above every window that opens after them.</summary>
    public bool IsNotice => Layer == Layers.Dialog;

    public int CompareTo(WindowSorting other)
    {
        var c = SortingLayers.IndexOf(Layer).CompareTo(SortingLayers.IndexOf(other.Layer));
        return c != 0 ? c : Order.CompareTo(other.Order);
    }

    public static WindowSorting Max(WindowSorting a, WindowSorting b) => a.CompareTo(b) >= 0 ? a : b;
}
