using System.Numerics;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.UI;

namespace Tessaroo.Game;

/// <summary>
/// Whether a window stands between the pointer and a board object: a window element drawn above it at the
/// pointer takes the touch (the touch shield over everything while touch is locked). Window parts below the
/// board, such as the play screen's panels, do not.
/// </summary>
public static class BoardInput
{
    private static readonly List<Renderable> Hits = [];

    public static bool IsWindowAbove(Renderable target, Vector2 screen)
    {
        Hits.Clear();
        RenderQueue.HitTest(screen, Hits);
        foreach (var hit in Hits)
        {
            if (hit == target)
                return false;
            if (hit is Graphic)
                return true;
        }

        return false;
    }
}
