using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Tweening;

namespace Corvane.UI;

/// <summary>The black fade-in: the screen starts black and clears over 1.5 s, then the window closes.</summary>
public sealed partial class ScreenTransitionUI : UIWindowBase
{
    public override void OnOpen()
    {
        base.OnOpen();
        if (bgMask == null)
            return;
        bgMask.Color = Color.Black;
        bgMask.FadeTo(0, 1.5f).Ease(Ease.InQuint).OnComplete(() => UIManager.Instance!.CloseUIWindow(this, false, null, []));
    }
}
