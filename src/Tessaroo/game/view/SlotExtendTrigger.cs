using Tessaroo.App;
using Tessaroo.Engine.Input;
using Tessaroo.Engine.Scenes;

namespace Tessaroo.Game;

/// <summary>
/// The tap target over the eighth slot: it spends an extra-slot item, or offers one for an ad when the
/// player has none. It lives on the plus mask, so it is dead once the slot is used, and it ignores taps
/// while no level is in play.
/// </summary>
public sealed class SlotExtendTrigger : Component, IPointerDownHandler, IPointerUpHandler
{
    private const float SlotDelay = 0.3f;

    private bool mIsMouseDown;
    public Tessaroo.Engine.UI.TouchArea area = null!;

    public void OnPointerDown(PointerEvent e) =>
        mIsMouseDown = VazoZeroManager.Instance.Playing && !BoardInput.IsWindowAbove(area, e.Position);

    public void OnPointerUp(PointerEvent e)
    {
        var pressed = mIsMouseDown;
        mIsMouseDown = false;
        if (!pressed || !VazoZeroManager.Instance.Playing || !Node.ActiveInHierarchy)
            return;
        GameLogManager.Instance.SendUserClickLog("Click_ExtraSpace_GamePlay");
        TileFacade.Instance.SendNotification(NotiName.PLAY_SOUND, VazoZeroConst.Res.SND_UI_CLICK);
        if (TileFacade.Instance.UserProxy!.SpaceItemNum == 0)
        {
            Corvane.UI.UIManager.Instance!.OpenUIWindow<Corvane.UI.ExtSlotNumViewUI>(null, true, []);
            return;
        }

        if (!ItemManager.Instance.UseItem(ItemType.Space))
            return;
        Corvane.EventManager.Send(new GameEvents.UpdateSpaceNumText());
        // The mask goes at once, so a second tap finds nothing to press.
        VazoZeroManager.Instance.GameView?.RemoveExtendPlusMask();
        Engine.Tweening.Tweens.Sequence().Wait(SlotDelay).Then(() => Corvane.EventManager.Send(new GameEvents.SlotExtend()));
    }
}
