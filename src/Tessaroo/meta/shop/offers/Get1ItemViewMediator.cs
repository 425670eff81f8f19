/*
 * Connects the one-tool offer's buttons: one logs the tool and starts a rewarded ad, the other
 * closes the window.
 */
using R3;
using Tessaroo.App;
using Tessaroo.Engine.Messaging;
using VazoZero.Scripts.Ads;

namespace Corvane.UI;

/// <summary>Wires the one-tool offer; the tool itself arrives through the play screen when the ad completes.</summary>
public sealed class Get1ItemViewMediator(Get1ItemView view) : Mediator(NAME, view)
{
    public const string NAME = "Get1ItemViewMediator";

    public Get1ItemView View => (Get1ItemView)ViewComponent!;

    public override void OnRegister()
    {
        base.OnRegister();
        // Tool and placement are read at click time, so they follow the latest OnRefresh. For a
        // kind without an offer the placement is an empty string.
        View.watchRvButton.OnPointerWithSoundClickAsObservable().Subscribe(_ =>
        {
            GameLogManager.Instance.SendGet1ItemLog((int)View.ItemType);
            GameAdsManager.Instance.ShowRvAds(View.GetRvCallbackIdentifier());
        });
        View.close.OnPointerWithSoundClickAsObservable().Subscribe(_ => UIManager.Instance!.CloseUIWindow(View, true, null, []));
    }
}
