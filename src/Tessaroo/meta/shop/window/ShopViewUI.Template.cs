/*
 * Builds the shop window's node tree in code. Build lays down the backdrop, then BuildPage fills a
 * scrolling column with the tool, pack, free-coins, coin and ad-removal rows, and BuildTop puts
 * the title bar over it. The row builders return components whose labels and buttons are stored on
 * the view. Most prices and counts start as placeholders that ShopItemViewUI.SetItemData can
 * replace, while each store button already carries its product id.
 */
using Corvane.Payment;
using Tessaroo.App;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.UI;
using Tessaroo.Widgets;

namespace Corvane.UI;

public sealed partial class ShopViewUI
{
    public const string TemplatePath = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_window_shop.prefab";
    public const string ShopAtlas = Tessaroo.Game.VazoZeroConst.Res.ATLAS_SHOP;
    /// <summary>
    /// The refill window loads its title and pack pictures from this atlas too, so a change to it
    /// reaches beyond the shop.
    /// </summary>
    public const string ExtraShopAtlas = Tessaroo.Game.VazoZeroConst.Res.ATLAS_EXTRA_SHOP;

    /// <summary>The page's top inset, under the bar with the title and the balance.</summary>
    public const float TopInset = 200;

    /// <summary>The page's top inset on a notch screen.</summary>
    public const float NotchTopInset = 220;

    /// <summary>
    /// The row sizes add up against ContentHeight: 200 inset, 285 for three headings, 900 tools,
    /// 1500 packs, 340 free coins, 1020 coins, 300 ad removal and 13 gaps of 30 make 4935. The
    /// hidden restore row would add 190, giving 5125 of 5130. A taller or added row needs a larger
    /// ContentHeight.
    /// </summary>
    public const float RowSpacing = 30;
    public const float SectionHeight = 95;
    public const float ToolRowHeight = 300;
    public const float PackRowHeight = 500;
    public const float WideRowHeight = 340;
    public const float NoAdsRowHeight = 300;

    /// <summary>Tall enough that the coin packs' scroll position lies within the page's travel.</summary>
    public const float ContentHeight = 5130;

    /// <summary>
    /// Parallel to ToolNames: ToolCard reads both with one index, so 0 is undo, 1 tips and 2
    /// shuffle in each.
    /// </summary>
    private static readonly string[] ToolIcons = ["tex_undo_icon", "tex_tips_icon", "tex_shuffle_icon"];
    private static readonly string[] ToolNames = ["UI_RVTOOL_UNDO", "UI_RVTOOL_HINT", "UI_RVTOOL_SHUFFLE"];

    public static Node Build()
    {
        // A pop-up: the coin buttons of the reward window and of the challenge's dialogs open it over them.
        var w = Kit.Window<ShopViewUI>(UIType.PopUp, mask: false);
        var root = w.uiRoot;
        // The backdrop is 20 wider than the panel over it, so a strip of 10 shows at either side.
        w.shadowRect = Kit.Flat(Palette.Wood, 1080, 1920).In(root).Node;
        w.shadowRect.Name = "shadowRect";
        var bg = Kit.Sliced("panel", 1060, 1920).In(root);
        bg.Node.Name = "bgRect";
        w.bgRect = bg.Node;

        // The page goes in before the bar, so that the bar lies over rows scrolled up beneath it.
        BuildPage(w, root);
        BuildTop(w, root);
        return Kit.Finish(w);
    }

    private static void BuildTop(ShopViewUI w, Node root)
    {
        // Hung from the top edge: the centre lies half the inset, 100, below it, so the box fills
        // exactly the top 200.
        var top = Kit.Box("top", 1080, TopInset).In(root).Anchor(0.5f, 1, 0, -TopInset / 2);
        w.topRectTrans = top;
        // The extra 40 of height with the shift of 20 sticks out above the box only; the lower
        // edge still meets the box's at -100.
        var band = Kit.Sliced("panel", 1080, TopInset + 40).In(top).At(0, 20);
        // The band catches touches, so a tap on the bar does not reach a buy button scrolled
        // behind it.
        band.RaycastTarget = true;
        var ribbon = Kit.Sliced("ribbon", 520, 160).In(top).At(0, -4);
        Kit.Title("UI_SHOP_TITLE", 400, 84).In(ribbon.Node).At(0, 18);
        var pill = Kit.Sliced("counter_pill", 280, 90).In(top).At(-370, -10);
        Kit.Picture("coin").In(pill.Node).At(-112, 2).Scaled(0.95f);
        w.coinText = Kit.Title("0", 190, 70, 44).In(pill.Node).At(20, 2);
        // A long balance shrinks to fit the pill, down to size 28.
        w.coinText.AutoSize = true;
        w.coinText.MinSize = 28;
        w.homeButton = Kit.CloseButton().In(top).At(440, -6);
    }

    /// <summary>
    /// Rows are added from top to bottom, and the vertical layout places them in that order. The
    /// same order fixes each row's index in the view's item lists, so moving a row also changes
    /// which entry it is.
    /// </summary>
    private static void BuildPage(ShopViewUI w, Node root)
    {
        var scroll = Kit.Box("scrollView", 1080, 1920).In(root);
        // An invisible image over the whole scroll area gives drags something to hit in the gaps
        // between cards.
        var hits = scroll.AddComponent<Image>();
        hits.Color = Color.Clear;
        hits.Node.Tag = Tags.IgnoreFadeAnim;
        w.scrollView = scroll;
        w.scrollRect = scroll.AddComponent<ScrollRect>();
        var viewport = Kit.Fill("Viewport", scroll);
        viewport.AddComponent<RectMask>();
        var content = Kit.Box("Content", 1000, ContentHeight).In(viewport);
        var rect = content.MakeRect();
        // Anchored and pivoted at its top centre, the content hangs from the viewport's upper edge
        // and extends downwards, so the page starts at its first heading.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new(0.5f, 1);
        var layout = content.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = RowSpacing;
        // The page runs the full height behind the bar; this padding keeps the first heading clear
        // of it.
        layout.PaddingTop = TopInset;
        w.scrollContent = content;
        w.scrollRect.Content = content;
        w.scrollRect.Viewport = viewport;

        Section("UI_SHOP_TOOLS", "ribbon_green").In(content);
        for (var row = 0; row < 3; row++)
        {
            var line = Kit.Box("toolRow" + row, 1000, ToolRowHeight).In(content);
            for (var col = 0; col < 2; col++)
            {
                // Index runs from 0 to 5 and the remainder by 3 repeats the tools: undo and tips,
                // shuffle and undo, tips and shuffle. Entries i and i + 3 of toolItemList
                // therefore show the same tool.
                var index = row * 2 + col;
                // Cards 490 wide centred at 252 to either side span 7 to 497, which fits the row
                // of 1000 with a gap of 14.
                w.toolItemList.Add(ToolCard(index % 3).In(line).At(col == 0 ? -252 : 252, 0));
            }
        }

        Section("UI_SHOP_PACKS", "ribbon_orange").In(content);
        string[] packs = [ConstDefine.PRODUCT_PACKAGE1, ConstDefine.PRODUCT_PACKAGE2, ConstDefine.PRODUCT_PACKAGE3];
        for (var i = 0; i < packs.Length; i++)
            w.packageItemList.Add(PackRow(i + 1, packs[i]).In(content));
        // Its own field, not packageItemList: this row pays for an ad and has no store product.
        w.rvItem = FreeCoinsRow().In(content);

        Section("UI_SHOP_COINS", "ribbon").In(content);
        string[] coins = [ConstDefine.PRODUCT_COIN1, ConstDefine.PRODUCT_COIN2, ConstDefine.PRODUCT_COIN3];
        for (var i = 0; i < coins.Length; i++)
            w.coinItemList.Add(CoinRow(i + 1, coins[i]).In(content));
        w.noAdsItem = NoAdsRow(w).In(content);
        w.noAdsRectTransform = w.noAdsItem.Node;

        var restoreRow = Kit.Box("restoreRow", 1000, 160).In(content);
        w.restoreButton = Kit.Button("UI_SHOP_RESTORE", Tone.Quiet, 360, 130).In(restoreRow);
        // The row is hidden only after its button is made, so the view's restoreButton is set even
        // while nothing shows.
        restoreRow.SetActive(false);
    }

    private static Node Section(string key, string ribbon)
    {
        var node = Kit.Box("section_" + key, 1000, SectionHeight);
        var band = Kit.Sliced(ribbon, 560, 150).In(node).At(0, -6);
        Kit.Title(key, 440, 80, 56).In(band.Node).At(0, 14);
        return node;
    }

    private static Image Card(string name, float width, float height)
    {
        var card = Kit.Sliced("panel_inset", width, height);
        card.Node.Name = name;
        return card;
    }

    /// <summary>
    /// Builds one tool card for an index from 0 to 2. The "X1" and "0" are placeholders;
    /// SetItemData writes the real count and the coin price.
    /// </summary>
    private static ShopItemViewUI ToolCard(int tool)
    {
        var card = Card("toolItem", 490, ToolRowHeight);
        var item = card.Node.AddComponent<ShopItemViewUI>();
        item.shopItemType = ShopItemType.Item;
        var icon = Kit.Picture(ToolIcons[tool], ExtraShopAtlas).In(card.Node).At(-120, 30);
        icon.Node.LocalScale = new(0.85f, 0.85f, 1);
        item.toolText = Kit.Title("X1", 200, 70, 52).In(card.Node).At(-120, -100);
        var name = Kit.Body(ToolNames[tool], 230, 70, Fonts.Body).In(card.Node).At(110, 70);
        name.Node.Name = ToolNames[tool];
        item.buyButton = Kit.Button("0", Tone.Go, 230, 130).In(card.Node).At(110, -60);
        item.buyPriceText = PriceLabel(item.buyButton, withCoin: true);
        return item;
    }

    /// <summary>
    /// The index counts from 1 because it forms the picture's name: the first pack takes
    /// shop_pack_1.
    /// </summary>
    private static ShopItemViewUI PackRow(int index, string product)
    {
        var card = Card("packageItem" + index, 1000, PackRowHeight);
        var item = card.Node.AddComponent<ShopItemViewUI>();
        item.shopItemType = ShopItemType.Package;
        // The ribbon is 140 high with its centre 62 below the card's top edge, so it rises 8 above
        // the card.
        var ribbon = Kit.Sliced("ribbon_orange", 520, 140).In(card.Node).Anchor(0.5f, 1, 0, -62);
        item.packageNameText = Kit.Title("", 420, 74, 50).In(ribbon.Node).At(0, 14);
        item.packageNameText.AutoSize = true;
        item.packageNameText.MinSize = 30;
        Kit.Picture("shop_pack_" + index, ShopAtlas).In(card.Node).At(-290, -70).Scaled(1.15f);
        item.undoToolsText = ToolChip(card.Node, "tool_undo", 0);
        item.tipToolsText = ToolChip(card.Node, "tool_hint", 1);
        item.shuffleToolsText = ToolChip(card.Node, "tool_shuffle", 2);
        var coinLine = Kit.Box("coins", 380, 80).In(card.Node).At(-10, -180);
        Kit.Picture("coin").In(coinLine).At(-120, 0);
        item.packageCoinText = Kit.Title("0", 220, 76, 60).In(coinLine).At(40, 0);
        item.buyButton = StoreButton(card.Node, product, 290, 140).At(310, -180);
        item.buyPriceText = PriceLabel(item.buyButton, withCoin: false);
        return item;
    }

    /// <summary>
    /// Slots 0, 1 and 2 land at x -20, 150 and 320, right of the pack picture. The returned label
    /// is the count that SetItemData overwrites.
    /// </summary>
    private static Label ToolChip(Node card, string icon, int slot)
    {
        var x = -20 + slot * 170;
        Kit.Picture(icon).In(card).At(x, 20).Scaled(0.9f);
        return Kit.Title("X0", 150, 60, 44).In(card).At(x, -60);
    }

    private static ShopRvItemViewUI FreeCoinsRow()
    {
        var card = Card("freeCoinsItem", 1000, WideRowHeight);
        var item = card.Node.AddComponent<ShopRvItemViewUI>();
        Kit.Picture("shop_free_coins", ShopAtlas).In(card.Node).At(-320, 0).Scaled(1.2f);
        Kit.Body("UI_SHOP_FREE_COINS", 380, 80, 52).In(card.Node).At(-20, 70);
        var coinLine = Kit.Box("coins", 300, 80).In(card.Node).At(-20, -40);
        Kit.Picture("coin").In(coinLine).At(-80, 0);
        // A fixed text, not read from any reward data.
        Kit.Title("150", 160, 76, 60).In(coinLine).At(30, 0);
        item.watchRvButton = Kit.Button("UI_COMMON_FREE", Tone.Offer, 290, 140).In(card.Node).At(310, -60);
        Kit.Picture("icon_video").In(item.watchRvButton.Node).At(-90, 8).Scaled(0.8f);
        // Moved and narrowed to span -50 to 130, the label leaves the button's left side to the
        // video icon at -90.
        item.watchRvButton.Node.GetComponent<KitButton>()!.Label!.Node.MakeRect().AnchoredPosition = new(40, 0);
        item.watchRvButton.Node.GetComponent<KitButton>()!.Label!.Node.MakeRect().SizeDelta = new(180, 90);
        // Shown from the start; ShopRvItemViewUI hides it on the first tap.
        item.exclamatoryImage = Kit.Picture("badge").In(item.watchRvButton.Node).At(130, 62);
        Kit.Title("!", 60, 60, 44).In(item.exclamatoryImage.Node).At(0, 2);
        return item;
    }

    /// <summary>
    /// Like PackRow, counts from 1 for the picture's name. Only coinsText is set, so SetItemData
    /// skips the tool and pack labels, which stay null here.
    /// </summary>
    private static ShopItemViewUI CoinRow(int index, string product)
    {
        var card = Card("coinItem" + index, 1000, WideRowHeight);
        var item = card.Node.AddComponent<ShopItemViewUI>();
        item.shopItemType = ShopItemType.Coin;
        Kit.Picture("shop_coins_" + index, ShopAtlas).In(card.Node).At(-320, 0).Scaled(1.1f);
        var coinLine = Kit.Box("coins", 360, 100).In(card.Node).At(10, 10);
        Kit.Picture("coin").In(coinLine).At(-130, 0).Scaled(1.25f);
        item.coinsText = Kit.Title("0", 260, 96, 76).In(coinLine).At(40, 0);
        item.buyButton = StoreButton(card.Node, product, 290, 140).At(310, -60);
        item.buyPriceText = PriceLabel(item.buyButton, withCoin: false);
        return item;
    }

    /// <summary>
    /// Needs the window because the price label goes to its noadsPriceText. The item's own
    /// buyPriceText stays null, so SetItemData would not change this price.
    /// </summary>
    private static ShopItemViewUI NoAdsRow(ShopViewUI w)
    {
        var card = Card("noAdsItem", 1000, NoAdsRowHeight);
        var item = card.Node.AddComponent<ShopItemViewUI>();
        item.shopItemType = ShopItemType.NoAds;
        Kit.Picture("shop_noads", ShopAtlas).In(card.Node).At(-330, 0).Scaled(0.95f);
        Kit.Body("UI_SHOP_NOADS", 420, 76, 52).In(card.Node).At(-10, 80);
        Kit.Body("UI_SHOP_NOADS_DES", 360, 120, 36).In(card.Node).At(-40, -30).Wrap = true;
        item.buyButton = StoreButton(card.Node, ConstDefine.ANDROID_REMOVE_ADS, 270, 140).At(320, -50);
        w.noadsPriceText = PriceLabel(item.buyButton, withCoin: false);
        w.noadsPriceText.Text = "$3.99";
        return item;
    }

    /// <summary>
    /// The product component goes on the button's own node, so code holding the button can find
    /// what it sells. "$0" shows until a price is written.
    /// </summary>
    private static Button StoreButton(Node card, string product, float width, float height)
    {
        var button = Kit.Button("$0", Tone.Offer, width, height).In(card);
        button.Node.AddComponent<PaymentComponent>().SetProductId(product);
        return button;
    }

    // The button's own label shows the price; a coin price has the coin beside it.
    private static Label PriceLabel(Button button, bool withCoin)
    {
        // Works only on buttons that carry a KitButton with a label, as those from Kit.Button are
        // used here.
        var label = button.Node.GetComponent<KitButton>()!.Label!;
        if (withCoin)
        {
            // The coin is the label's sibling, so moving the label below does not shift it.
            var coin = Kit.Picture("coin").In(label.Node.Parent!).At(-78, 2);
            coin.Node.LocalScale = new(0.75f, 0.75f, 1);
            var rect = label.Node.MakeRect();
            rect.AnchoredPosition = new(30, 0);
            // At 136 wide and centred on 30, the label spans -38 to 98, right of the coin's centre
            // at -78 and inside the 230 wide tool button.
            rect.SizeDelta = new(136, rect.SizeDelta.Y);
        }

        return label;
    }
}
