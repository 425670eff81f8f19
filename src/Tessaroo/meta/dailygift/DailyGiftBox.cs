using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.UI;
using Tessaroo.Widgets;

namespace Corvane.UI;

/// <summary>One day of the daily gift: its backgrounds, the closed or opened box, the taken marks and the shaking gift.</summary>
public sealed class DailyGiftBox : Component
{
    public Label dayText = null!;
    public Image nonCurDayBg = null!, curDayBg = null!, opeBoxImage = null!, unOpeBoxImage = null!, receiveImage = null!, checkedImage = null!;
    public GiftAnimBox animBox = null!;
    public BoxState boxState = BoxState.CantGet;

    /// <summary>The look of a box when it is made, before the window shows its day.</summary>
    public void HideAll()
    {
        curDayBg.Node.SetActive(false);
        opeBoxImage.Node.SetActive(false);
        unOpeBoxImage.Node.SetActive(false);
        receiveImage.Node.SetActive(false);
        checkedImage.Node.SetActive(false);
    }

    public void SetState(BoxState state)
    {
        boxState = state;
        var ready = state == BoxState.CanGet;
        var taken = state == BoxState.HasGotten;
        curDayBg.Node.SetActive(ready);
        nonCurDayBg.Node.SetActive(!ready);
        if (!ready)
        {
            opeBoxImage.Node.SetActive(taken);
            unOpeBoxImage.Node.SetActive(!taken);
        }
        else
        {
            opeBoxImage.Node.SetActive(false);
            unOpeBoxImage.Node.SetActive(false);
        }

        animBox.Node.SetActive(ready);
        if (ready)
            animBox.PlayShake();
        receiveImage.Node.SetActive(taken);
        checkedImage.Node.SetActive(taken);
        dayText.Color = ready ? Palette.Gold : Color.White;
    }
}
