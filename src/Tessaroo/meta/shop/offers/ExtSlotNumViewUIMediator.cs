/*
 * Connects the extra-slot offer's two buttons: closing just dismisses the window, while confirming
 * goes through Confirm, which depends on a rewarded ad being ready.
 */
using R3;
using Tessaroo.App;
using Tessaroo.Engine.Messaging;
using VazoZero.Scripts.Ads;

namespace Corvane.UI;

/// <summary>Wires the extra-slot offer: with an ad ready it plays and the window closes, else the player is told.</summary>
public sealed class ExtSlotNumViewUIMediator(ExtSlotNumViewUI view) : Mediator(NAME, view)
{
    public const string NAME = "ExtSlotNumViewUIMediator";

    public ExtSlotNumViewUI View => (ExtSlotNumViewUI)ViewComponent!;

    public override void OnRegister()
    {
        base.OnRegister();
        View.confirmButton.OnPointerWithSoundClickAsObservable().Subscribe(_ => Confirm());
        View.closeButton.OnPointerWithSoundClickAsObservable().Subscribe(_ => UIManager.Instance!.CloseUIWindow(View, true, null, []));
    }

    private void Confirm()
    {
        // Readiness is tested first so that without an ad the window stays open and the player can
        // try again. This class does not add the slot; it only starts the ad under the extslot
        // placement.
        if (AdsManager.Instance.IsRewardedAdReady())
        {
            GameAdsManager.Instance.ShowRvAds(ExtSlotNumViewUI.Placement);
            UIManager.Instance!.CloseUIWindow(View, true, null, []);
        }
        else
        {
            UIManager.Instance!.PushMessage(I18N.T("UI_RV_NOT_READY"));
        }
    }
}
