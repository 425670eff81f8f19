using Tessaroo.App;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.UI;

namespace Corvane.UI;

/// <summary>
/// The world map: the cities as a column of cards, the first at the bottom, with the cities still to come
/// above them. It shows the way so far, and plays the opening of a new map after a chapter is completed.
/// </summary>
public sealed partial class GameMapUI : UIWindowBase
{
    public Button closeButton = null!;
    public Node content = null!;
    public ScrollRect scrollRect = null!;

    public override void OnInit()
    {
        base.OnInit();
        if (scrollRect.Node.Rect is not { } rect)
            return;
        var screen = Tessaroo.Engine.Rendering.Screen.Size;
        // A screen taller than 16:9 gives the list the whole height above the close button's strip.
        if (screen.Y / screen.X > 1.7777778f && UIManager.Instance!.uiCamera is { } camera)
            rect.SizeDelta = rect.SizeDelta with { Y = camera.OrthographicSize * 200 - 150 };
        if (CustomParam.isNotchScreen)
        {
            foreach (var panel in new[] { topRectTrans, midRectTrans })
            {
                if (panel?.Rect is { } r)
                    r.AnchoredPosition -= new System.Numerics.Vector2(0, ConstDefine.NOTCH_SCR_DOWN_SHIFT - 25);
            }

            rect.SizeDelta += new System.Numerics.Vector2(0, ConstDefine.NOTCH_SCR_DOWN_SHIFT);
        }
    }

    /// <summary>The map makes its own, smaller notch shift as it is created, in place of every window's.</summary>
    public override void NotchScreenAdpater()
    {
    }

    public override void OnOpen()
    {
        base.OnOpen();
        SendNotification(NotiName.UPDATE_GAME_MAP_PAGE, null);
    }

    /// <summary>The map enters like any window, its background fading to full cover.</summary>
    protected override float EntryMaskAlpha => 1;
}
