using System.Globalization;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.UI;

namespace Corvane.UI;

/// <summary>One row of the shop: what it holds, its price and its buy button, filled by the shop's mediator.</summary>
public sealed class ShopItemViewUI : Component
{
    public ShopItemType shopItemType;
    public Button buyButton = null!;
    public Label? buyPriceText;
    public Label? toolText;
    public Label? undoToolsText, tipToolsText, shuffleToolsText;
    public Label? coinsText;
    public Label? packageCoinText;
    public Label? packageNameText;
    public ushort undoCount, tipsCount, shuffleCount;
    public int coinCount;

    /// <summary>Coins for a tool row, dollars for a store row.</summary>
    public float price;

    public void SetItemData(bool isToolItem, float price, ushort undoCount, ushort tipCount, ushort shuffleCount, int coinCount, string packageName)
    {
        this.undoCount = undoCount;
        tipsCount = tipCount;
        this.shuffleCount = shuffleCount;
        this.coinCount = coinCount;
        this.price = price;
        if (buyPriceText != null)
            buyPriceText.Text = PriceText(isToolItem, price);
        if (isToolItem && toolText != null)
        {
            shopItemType = ShopItemType.Item;
            toolText.Text = ToolText(undoCount, tipCount, shuffleCount);
        }

        SetText(undoToolsText, "X" + undoCount.ToString(CultureInfo.InvariantCulture));
        SetText(tipToolsText, "X" + tipCount.ToString(CultureInfo.InvariantCulture));
        SetText(shuffleToolsText, "X" + shuffleCount.ToString(CultureInfo.InvariantCulture));
        SetText(coinsText, Thousands(coinCount));
        SetText(packageCoinText, Thousands(coinCount));
        SetText(packageNameText, packageName);
    }

    /// <summary>Tool rows show coins with thousands separators (1,400); store rows a dollar price ($2.99).</summary>
    public static string PriceText(bool isToolItem, float price) =>
        isToolItem ? Thousands((int)price) : "$" + price.ToString(CultureInfo.InvariantCulture);

    /// <summary>"X" and the count of each tool the row holds.</summary>
    public static string ToolText(ushort undo, ushort tips, ushort shuffle) =>
        string.Concat(new[] { undo, tips, shuffle }.Where(c => c > 0).Select(c => "X" + c.ToString(CultureInfo.InvariantCulture)));

    public static string Thousands(int value) => Tessaroo.App.Counts.Grouped(value);

    private static void SetText(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }
}
