using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;

namespace Tessaroo.Screens;

/// <summary>The flying coin's sorting: above the end screens and the windows over them.</summary>
public sealed class FlyCoinItem : Component
{
    public Canvas canvas = null!;

    public void SetDefaultSorting()
    {
        canvas.OverrideSorting = true;
        canvas.SortingLayerName = "Tile";
        canvas.SortingOrder = 800;
    }
}
