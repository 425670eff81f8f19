using System.Numerics;
using Corvane.Payment;
using Tessaroo.App;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.UI;

namespace Corvane.UI;

/// <summary>
/// The shop: one scrolling page of tools for coins, item packs, free coins for an ad, coin packs and the
/// ad-removal row, under a bar with the balance. A refresh chooses the group shown.
/// </summary>
public sealed partial class ShopViewUI : UIWindowBase
{
    /// <summary>The content's anchored y that shows each group at the top of the page.</summary>
    public static readonly IReadOnlyDictionary<ShopPosType, float> ScrollY = new Dictionary<ShopPosType, float>
    {
        [ShopPosType.BuyToolsPos] = 0,
        [ShopPosType.BuyPackagesPos] = 1115,
        [ShopPosType.BuyCoinsPos] = 3200,
    };

    public List<ShopItemViewUI> toolItemList = [];
    public List<ShopItemViewUI> packageItemList = [];
    public List<ShopItemViewUI> coinItemList = [];
    public Node scrollView = null!, scrollContent = null!, bgRect = null!, shadowRect = null!;
    public ScrollRect scrollRect = null!;
    public Button homeButton = null!, restoreButton = null!;
    public Label coinText = null!, noadsPriceText = null!;
    public Node noAdsRectTransform = null!;
    public ShopItemViewUI noAdsItem = null!;
    public ShopRvItemViewUI rvItem = null!;

    public override void OnInit()
    {
        base.OnInit();
        FitToScreen(Tessaroo.Engine.Rendering.Screen.Size);
    }

    /// <summary>
    /// On a notch screen the bar moves down 50 and the page 10, the page's top inset grows to 220 and the
    /// scroll area loses the 190 taken by the notch and the bar.
    /// </summary>
    public override void NotchScreenAdpater()
    {
        if (!CustomParam.isNotchScreen)
            return;
        if (scrollContent.GetComponent<VerticalLayoutGroup>() is { } layout)
            layout.PaddingTop = NotchTopInset;
        if (topRectTrans?.Rect is { } top)
            top.AnchoredPosition -= new Vector2(0, ConstDefine.NOTCH_SCR_DOWN_SHIFT - 10);
        if (midRectTrans?.Rect is { } mid)
            mid.AnchoredPosition -= new Vector2(0, 10);
        if (scrollView.Rect is { } view)
            view.SizeDelta -= new Vector2(0, ConstDefine.NOTCH_SCR_DOWN_SHIFT + 130);
    }

    public override void OnOpen()
    {
        base.OnOpen();
        restoreButton.Node.Parent?.SetActive(false);
        UpdateNoAdsAndRestore();
        SendNotification(NotiName.UPDATE_SHOP_COIN, null);
    }

    public override void OnRefresh(object[] args)
    {
        base.OnRefresh(args);
        if (args.Length == 0 || scrollContent.Rect is not { } rect)
            return;
        ShopPosType? pos = args[0] switch
        {
            ShopPosType p => p,
            int i when Enum.IsDefined((ShopPosType)i) => (ShopPosType)i,
            _ => null,
        };
        if (pos is { } target && ScrollY.TryGetValue(target, out var y))
        {
            scrollRect.StopMovement();
            rect.AnchoredPosition = new Vector2(0, y);
        }
    }

    /// <summary>The page shows its ad-removal row exactly while ads are on; the restore row stays hidden.</summary>
    public void UpdateNoAdsAndRestore()
    {
        noAdsRectTransform.SetActive(!TileFacade.Instance.UserProxy!.HasPurchasedRemoveAds);
        restoreButton.Node.Parent?.SetActive(false);
    }

    public void UpdateCoinUI()
    {
        coinText.Text = ShopItemViewUI.Thousands(TileFacade.Instance.UserProxy!.Coins);
    }

    /// <summary>The shop has no dark mask: the content zooms up and fades in.</summary>
    protected override float EntryMaskAlpha => 0;

    /// <summary>Above 16:9 the background takes the screen's height; otherwise its width follows the screen's shape.</summary>
    public void FitToScreen(Vector2 screen)
    {
        if (bgRect.Rect is not { } bg)
            return;
        var ratio = screen.Y / screen.X;
        if (ratio > 16f / 9f)
        {
            // The camera's height in UI pixels: twice its half-height of world units, 100 pixels each.
            var height = MathF.Round((UIManager.Instance?.uiCamera?.OrthographicSize ?? 9.6f) * 200);
            bg.SizeDelta = new Vector2(bg.SizeDelta.X, height);
            if (scrollView.Rect is { } view)
                view.SizeDelta = new Vector2(bg.SizeDelta.X, height);
        }
        else
        {
            bg.SizeDelta = new Vector2(bg.SizeDelta.Y * screen.X / screen.Y, bg.SizeDelta.Y);
            if (shadowRect.Rect is { } shadow)
                shadow.SizeDelta = new Vector2(bg.SizeDelta.X, shadow.SizeDelta.Y);
        }
    }

    /// <summary>The product a store row sells, or null for a row sold for coins.</summary>
    public static string? ProductOf(ShopItemViewUI row) => row.buyButton.Node.GetComponent<PaymentComponent>()?.productIdAndroid;
}
