using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;

namespace Corvane;

/// <summary>Where a panel sits: at the top, in the middle or at the bottom of the screen.</summary>
public enum PanelType
{
    TITLE = 0,
    MAIN = 1,
    BOTTOM = 2,
}

/// <summary>Adapts a panel to a notch screen.</summary>
public interface IPanelAdapter
{
    void RunScreenAdaptation();
}

/// <summary>On a notch screen moves title panels down and bottom panels up, clear of the notch and the navigation bar.</summary>
public class PanelAdapterBase : Component, IPanelAdapter
{
    public PanelType panelType = PanelType.MAIN;
    public int titleMoveDownHeight;
    public int bottomMoveUpHeight;

    public virtual void RunScreenAdaptation()
    {
        if (!BasePlatform.Instance().IsNotchScreen() || Node.Rect is not { } rect)
            return;
        if (panelType == PanelType.TITLE)
            rect.AnchoredPosition -= new System.Numerics.Vector2(0, titleMoveDownHeight);
        else if (panelType == PanelType.BOTTOM)
            rect.AnchoredPosition += new System.Numerics.Vector2(0, bottomMoveUpHeight);
    }

    protected override void Start()
    {
        titleMoveDownHeight = 70;
        var size = Camera.Main?.OrthographicSize ?? 9.6f;
        bottomMoveUpHeight = (int)(BasePlatform.Instance().GetBottomNaviHeight() / (float)Screen.Height * size * 2);
        RunScreenAdaptation();
    }
}
