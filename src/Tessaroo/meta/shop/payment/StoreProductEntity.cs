using Tessaroo.Services.Store;

namespace Corvane;

/// <summary>A catalogue entry handed to the store: the product, its type and the stores that sell it.</summary>
public sealed class StoreProductEntity
{
    public const string GooglePlay = "GooglePlay";
    public const string AppleAppStore = "AppleAppStore";

    private readonly string mIAPProductId;
    private readonly StoreProductType mIAPProductType;
    private readonly List<string> mIAPStoreNameList;

    public StoreProductEntity(string productId, StoreProductType productType, IEnumerable<string> storeNames)
    {
        mIAPProductId = productId;
        mIAPProductType = productType;
        mIAPStoreNameList = [.. storeNames];
    }

    public string IapProductId => mIAPProductId;

    public StoreProductType IapProductType => mIAPProductType;

    public IReadOnlyList<string> IapStoreNameList => mIAPStoreNameList;
}
