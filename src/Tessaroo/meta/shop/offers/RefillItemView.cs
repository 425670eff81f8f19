using Corvane.Payment;
using Tessaroo.Engine.UI;
using Tessaroo.Game;

namespace Corvane.UI;

/// <summary>The tool refill window: store packs of 15, 7 and 2 of one tool, offered when the tool and the coins run out.</summary>
public sealed partial class RefillItemView : UIWindowBase
{
    public Image? refillTitle, extraImage, standardImage, specialImage;
    public Button? extraButton, standardButton, specialButton, closeBtn;
    public PaymentComponent? extraIapButton, specialIapButton, standardIapButton;
    public ItemType mItemType;

    public ItemType ItemType => mItemType;

    public override void OnInit()
    {
        base.OnInit();
        extraIapButton = extraButton?.Node.GetComponent<PaymentComponent>();
        specialIapButton = specialButton?.Node.GetComponent<PaymentComponent>();
        standardIapButton = standardButton?.Node.GetComponent<PaymentComponent>();
    }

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
        extraIapButton?.SetProductId(packs.Extra);
        specialIapButton?.SetProductId(packs.Special);
        standardIapButton?.SetProductId(packs.Standard);
        SetSprite(refillTitle, packs.Title);
        SetSprite(extraImage, packs.ExtraImage);
        SetSprite(standardImage, packs.StandardImage);
        SetSprite(specialImage, packs.SpecialImage);
    }

    private static void SetSprite(Image? image, string sprite)
    {
        if (image != null && AssetLoader.LoadSprite(sprite, ShopViewUI.ExtraShopAtlas) is { } loaded)
            image.Sprite = loaded;
    }
}
