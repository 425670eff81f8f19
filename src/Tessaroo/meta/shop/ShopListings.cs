using System.Globalization;
using Corvane.Table;
using Tessaroo.App;
using Tessaroo.Services.Store;

namespace VazoZero.Scripts.Game;

/// <summary>The store's own listing of each product (its title and price), kept in the shop table that the local store reads.</summary>
public static class ShopListings
{
    public static StoreListing? For(string productId)
    {
        var rows = TableManager.GetShopconfig();
        if (rows == null)
            return null;
        foreach (var row in rows.Values)
        {
            if (row.GoogleID == productId || row.IosID == productId)
                return new StoreListing(I18N.T(row.ProductName), "$" + row.Price.ToString("0.00", CultureInfo.InvariantCulture));
        }

        return null;
    }
}
