namespace Corvane.UI;

/// <summary>A horizontal pager of full-screen pages that slides by whole page widths when the tab bar says so.</summary>
public sealed partial class TabPagesUI : UIWindowBase
{
    /// <summary>Design width of one page.</summary>
    public const float PageWidth = 1280;

    /// <summary>Where the pager rests on opening: the third of five pages in view.</summary>
    public const float StartX = -3200;

    public override void OnOpen()
    {
        base.OnOpen();
        if (uiRoot.Rect is { } rect)
            rect.AnchoredPosition = new System.Numerics.Vector2(StartX, 0);
    }
}
