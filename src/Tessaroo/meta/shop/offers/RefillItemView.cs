using Corvane.Payment;
using Tessaroo.Engine.UI;
using Tessaroo.Game;

namespace Corvane.UI;

/// <summary>The tool refill window: store packs of 15, 7 and 2 of one tool, offered when the tool and the coins run out.</summary>
public sealed partial class RefillItemView : UIWindowBase
{
    public Image refillTitle = null!, extraImage = null!, standardImage = null!, specialImage = null!;
    public Button extraButton = null!, standardButton = null!, specialButton = null!, closeBtn = null!;
    public PaymentComponent extraIapButton = null!, specialIapButton = null!, standardIapButton = null!;
    public ItemType mItemType;

    public ItemType ItemType => mItemType;

    /// <summary>[tool]: shows that tool's packs; another kind, or no argument, changes nothing.</summary>
    public override void OnRefresh(object[] args)
    {
        base.OnRefresh(args);
        if (args.Length == 0 || args[0] is not ItemType type)
            return;
        mItemType = type;
        UpdateView();
    }

    public void UpdateView()
    {
        if (RefillPacks.For(mItemType) is not { } packs)
            return;
        extraIapButton.SetProductId(packs.Extra);
        specialIapButton.SetProductId(packs.Special);
        standardIapButton.SetProductId(packs.Standard);
        SetSprite(refillTitle, packs.Title);
        SetSprite(extraImage, packs.ExtraImage);
        SetSprite(standardImage, packs.StandardImage);
        SetSprite(specialImage, packs.SpecialImage);
    }

    private static void SetSprite(Image image, string sprite)
    {
        if (AssetLoader.LoadSprite(sprite, ShopViewUI.ExtraShopAtlas) is { } loaded)
            image.Sprite = loaded;
    }
}
