/*
 * Keeps the products by sku and runs purchases against the balances. StartPurchase checks that the
 * price can be paid; the product then calls back ConsumeGemsToActivateProduct with that price,
 * which takes the payment and activates the product. The outcome goes to the platform services.
 * Configure has to fill the table first, and a lookup of an unknown sku logs a warning and yields
 * false, null or a factor of 1.
 */
namespace MardoviUtils;

public sealed partial class Store
{
    private readonly Dictionary<string, IProduct> products = [];

    /// <summary>Brings rising prices back down, as every start of the app does.</summary>
    public void Init()
    {
        foreach (var product in products.Values)
            product.ResetPriceFactor(1f);
    }

    public string[] GetAllSkus() => [.. products.Keys];

    public bool CanPurchase(string sku) => FindProduct(sku)?.CanPurchase(memento) ?? false;

    public void StartPurchase(string sku)
    {
        // An unknown sku also ends in the failure message, so the indexer below meets only known
        // ones.
        if (CanPurchase(sku))
            products[sku].purchaseIntent(this);
        else
            m_Platform?.SendPurchaseFailed(sku);
    }

    /// <summary>
    /// Activation is passed as a callback, so it runs only after the payment has been taken.
    /// </summary>
    public bool ConsumeGemsToActivateProduct(string gemType, int count, IProduct product) =>
        TryConsumeGemsForPurchase(
            gemType,
            count,
            product.GetProductType(),
            product.GetSku(),
            () => product.Activate(memento, true, m_Analytics)
        );

    public ProductListing? GetProductListing(string sku) => FindProduct(sku)?.GetListing();

    public void ResetProductPriceFactor(string sku, float factor) => FindProduct(sku)?.ResetPriceFactor(factor);

    public float GetProductPriceFactor(string sku) => FindProduct(sku)?.GetPriceFactor() ?? 1f;

    public string? GetProductOrderId(string sku) => FindProduct(sku)?.GetOrderId();

    /// <summary>
    /// Moves idx past the segments used here: for batch, gems, low_batch_level at idx 0, the batch
    /// handler gets idx 1 and sees the last two.
    /// </summary>
    public bool UpdateParamFromRemote(string[] path, int idx, object? value) =>
        path[idx..] switch
        {
            ["batch", ..] => m_Batch.UpdateParamFromRemote(path, idx + 1, value),
            ["product", var sku, ..] => products.TryGetValue(sku, out var product)
                && product.UpdateParamFromRemote(path, idx + 2, value),
            _ => false,
        };

    private void Configure(SettingsDataAsset settings)
    {
        foreach (var product in settings.NewProducts())
        {
            products[product.GetSku()] = product;
            // Needs the loaded memento, because products add missing currencies to it and read
            // owned amounts from it.
            product.Register(memento);
        }

        // There is one set of batch values, so the last entry holds.
        foreach (var batch in settings.StoreBatchData)
            m_Batch.SetBatchParams(batch.low_batch_level, batch.minutes_to_fill, batch.batch_fill_count);
    }

    private IProduct? FindProduct(string sku)
    {
        if (!products.TryGetValue(sku, out var product))
            Log.w("Invalid product sku {0}", sku);
        return product;
    }
}
