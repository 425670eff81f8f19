using R3;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.UI;
using VazoZero.Scripts.Ads;

namespace Corvane.UI;

/// <summary>The shop's free-coins row: a rewarded ad for coins, with an attention mark until it is first tapped.</summary>
public sealed class ShopRvItemViewUI : Component
{
    public const string Placement = "shoprv";

    public Button watchRvButton = null!;
    public Image exclamatoryImage = null!;

    protected override void Start() => watchRvButton.OnPointerWithSoundClickAsObservable().Subscribe(_ =>
    {
        exclamatoryImage.Node.SetActive(false);
        GameAdsManager.Instance.ShowRvAds(Placement);
    });
}
