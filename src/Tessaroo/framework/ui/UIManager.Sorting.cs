using Tessaroo.App.Boot;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;

namespace Corvane.UI;

/// <summary>
/// The sorting of windows. The open windows in sight are drawn, and hit, in the order of their layers and,
/// within a layer, in the order they were opened: each is sorted above all that come before it. Each opening
/// starts from the sorting the window's template gave it, never from what an earlier opening left; what a
/// caller asks for this opening (over the end screens, say) only raises it, and whatever comes after it is
/// raised above it in turn. Windows on the notice layer (the common dialog) stand above all of that; the play
/// screens and the screen transitions keep their own sorting.
/// </summary>
public sealed partial class UIManager
{
    private long mOpenings;

    /// <summary>The sorting a window's content draws and is hit at: its own canvas's, else the one it lies in.</summary>
    public static WindowSorting SortingOf(UIWindowBase ui)
    {
        Canvas? outer = null;
        for (var node = ui.Node; node != null; node = node.Parent)
        {
            if (node.GetComponent<Canvas>() is not { Enabled: true } canvas)
                continue;
            if (canvas.OverrideSorting)
                return new WindowSorting(canvas.SortingLayerName, canvas.SortingOrder);
            outer = canvas;
        }

        return outer != null ? new WindowSorting(outer.SortingLayerName, outer.SortingOrder) : new WindowSorting(Layers.Default, 0);
    }

    /// <summary>Raises a window to the sorting a caller asks for this opening; it is never lowered by it.</summary>
    public void Sort(UIWindowBase ui, WindowSorting wanted)
    {
        if (wanted.CompareTo(SortingOf(ui)) > 0)
            Apply(ui, wanted);
        Restack();
    }

    /// <summary>True while another window in sight is drawn over this one: the player does not see it whole.</summary>
    public bool IsCovered(UIWindowBase ui)
    {
        foreach (var other in mOpenedUIDict.Values)
        {
            if (other != ui && other.Node.ActiveInHierarchy && DrawsAbove(other, ui))
                return true;
        }

        return false;
    }

    // The first step of every opening, before the window's own open step (which may sort it further).
    private void SortForOpening(UIWindowBase ui)
    {
        if (ui.TemplateSorting is { } template)
            Apply(ui, template);
        else if (ui.Node.GetComponent<Canvas>() is { } canvas)
            canvas.OverrideSorting = false;
        ui.OpeningNumber = ++mOpenings;
        Restack();
    }

    // Raises each stacked window in sight above the one before it: by layer, then by opening.
    private void Restack()
    {
        WindowSorting? before = null;
        foreach (var ui in mOpenedUIDict.Values.Where(Stacked).OrderBy(w => w.uiType).ThenBy(w => w.OpeningNumber))
        {
            var sorting = SortingOf(ui);
            if (before is { } b && sorting.CompareTo(b) <= 0)
                Apply(ui, sorting = b.Above());
            before = sorting;
        }
    }

    private static bool Stacked(UIWindowBase ui) =>
        ui.uiType is not (UIType.GameUI or UIType.Upper) && ui.Node.ActiveInHierarchy && !SortingOf(ui).IsNotice;

    // What a window's template gave its root, read once when the window is made.
    private static void RememberTemplateSorting(UIWindowBase ui) =>
        ui.TemplateSorting = ui.Node.GetComponent<Canvas>() is { OverrideSorting: true } canvas
            ? new WindowSorting(canvas.SortingLayerName, canvas.SortingOrder)
            : null;

    private static void Apply(UIWindowBase ui, WindowSorting sorting)
    {
        var canvas = ui.Node.GetComponentExt<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingLayerName = sorting.Layer;
        canvas.SortingOrder = sorting.Order;
    }

    // The drawing order of two windows' roots: their sortings, then the tree (layer parents in layer order,
    // then the children of one parent in order).
    private static bool DrawsAbove(UIWindowBase a, UIWindowBase b)
    {
        var c = SortingOf(a).CompareTo(SortingOf(b));
        if (c != 0)
            return c > 0;
        if (a.uiType != b.uiType)
            return a.uiType > b.uiType;
        return a.Node.Parent == b.Node.Parent && a.Node.Parent != null && IndexIn(a.Node) > IndexIn(b.Node);
    }

    private static int IndexIn(Node node)
    {
        var siblings = node.Parent!.Children;
        for (var i = 0; i < siblings.Count; i++)
        {
            if (siblings[i] == node)
                return i;
        }

        return -1;
    }
}
