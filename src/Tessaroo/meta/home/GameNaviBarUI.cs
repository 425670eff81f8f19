using Tessaroo.Engine.UI;

namespace Corvane.UI;

/// <summary>
/// A bottom tab bar: the selected tab is wide with its icon enlarged and lifted, and a highlight slides
/// under it. The tabs sit side by side, each as wide as its background is now.
/// </summary>
public sealed partial class GameNaviBarUI : UIWindowBase
{
    public List<Image> bgImages;
    public List<Image> foreImages;
    public Image bgSelected = null!;

    public GameNaviBarUI()
    {
        bgImages = [];
        foreImages = [];
    }

    // The tabs follow each other's widths as they tween, as a horizontal layout would place them.
    protected override void LateUpdate()
    {
        var total = bgImages.Sum(b => b.Node.RectSize.X);
        var x = -total / 2;
        foreach (var bg in bgImages)
        {
            var w = bg.Node.RectSize.X;
            if (bg.Node.Rect is { } rect)
                rect.AnchoredPosition = rect.AnchoredPosition with { X = x + w / 2 };
            x += w;
        }
    }
}
