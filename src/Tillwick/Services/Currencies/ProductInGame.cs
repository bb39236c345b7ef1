/*
 * Holds the price logic and remote tuning of products that are paid for in a virtual currency. A
 * purchase starts in purchaseIntent, which hands the current price and the product itself to the
 * store; the store takes the payment and then calls Activate, which each subclass defines.
 * Listing, affordability check and charge all read Price, so a subclass changes them together by
 * moving priceFactor or overriding Price.
 */
namespace MardoviUtils;

/// <summary>What all products share: a price in one currency, a price factor and a sale.</summary>
public abstract class ProductInGame(SettingsDataAsset.Product data) : IProduct
{
    protected readonly string sku = data.sku;
    protected string payGemType = data.pay_gem;
    protected int payCount = data.pay_count;
    protected float priceFactor = 1f;

    private bool onSale;
    private double originalPrice;
    private string? orderId;

    /// <summary>
    /// Rounds up, so 10 at a factor of 1.25 costs 13, and caps the result before the cast to int.
    /// </summary>
    protected virtual int Price => (int)Math.Min(Math.Ceiling(priceFactor * payCount), int.MaxValue);

    public abstract void Activate(Store.Memento memento, bool active, Analytics? analytics);

    public abstract string GetProductType();

    public virtual void Register(Store.Memento memento) => memento.CheckGemInit(payGemType);

    public virtual ProductListing GetListing() => new(sku, Price, payGemType, onSale, originalPrice);

    public virtual void ResetPriceFactor(float factor) { }

    public string GetSku() => sku;

    public bool CanPurchase(Store.Memento memento) => memento.gems.GetValueOrDefault(payGemType) >= Price;

    public void purchaseIntent(IStore store) => store.ConsumeGemsToActivateProduct(payGemType, Price, this);

    public float GetPriceFactor() => priceFactor;

    public void SetOrderId(string id) => orderId = id;

    public string? GetOrderId() => orderId;

    public void SetOnSale(double salePrice)
    {
        // Only the first sale counts, because a second would store the reduced payCount as the
        // original price. The cast drops fractions: 7.9 becomes 7.
        if (!onSale)
            (onSale, originalPrice, payCount) = (true, payCount, (int)salePrice);
    }

    public bool UpdateParamFromRemote(string[] path, int idx, object? value) =>
        path[idx..] is [var setting] && Retune(setting, value);

    protected virtual bool Retune(string setting, object? value)
    {
        if (setting == "sale_price")
        {
            SetOnSale(RemoteValue.UnboxToFloat(value));
            return true;
        }
        return setting switch
        {
            "pay_gem_type" => RemoteValue.Take(value, out payGemType),
            "pay_count" => RemoteValue.Take(value, out payCount),
            _ => false,
        };
    }
}
