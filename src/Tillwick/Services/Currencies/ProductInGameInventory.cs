/*
 * Sells packs of counted items at a price computed from the amount owned. Register copies that
 * amount from the save and Activate refreshes it after a purchase; both then recompute the price
 * factor, as does Retune when a setting arrives.
 */
namespace MardoviUtils;

/// <summary>A pack of counted items whose price follows the amount already owned.</summary>
public sealed class ProductInGameInventory(SettingsDataAsset.InventoryPack data) : ProductInGame(data)
{
    private int packs = data.packs;
    private int count = data.count;
    private float priceIncrementFactor = data.price_increment_factor;
    private string priceFactorFnc = data.price_factor_fnc;
    private int priceCap = data.price_cap;
    private int inventoryAmount;

    /// <summary>
    /// A cap below 1 means no cap. With a cap of 100, a price of 130 is charged as 100.
    /// </summary>
    protected override int Price => priceCap >= 1 ? Math.Clamp(base.Price, 0, priceCap) : base.Price;

    public override string GetProductType() => "inventory";

    public override ProductListing GetListing() =>
        base.GetListing() with
        {
            inventoryPacks = packs,
            inventoryCount = count,
        };

    public override void Register(Store.Memento memento)
    {
        base.Register(memento);
        inventoryAmount = memento.CountInventory(sku);
        UpdatePriceFactor();
    }

    public override void Activate(Store.Memento memento, bool active, Analytics? analytics)
    {
        // One purchase delivers packs times count items, so 3 packs of 5 add 15.
        if (packs * count <= 0)
            return;

        inventoryAmount = memento.AddInventory(sku, packs * count);
        UpdatePriceFactor();
    }

    /// <summary>
    /// The price depends on the inventory, so the reset that Store.Init sends to each product must
    /// leave it alone.
    /// </summary>
    public override void ResetPriceFactor(float factor) =>
        Log.d("PriceFactor cannot be reset in ProductInGameInventory, ignoring request");

    public override string ToString() =>
        $"[ ProductInGameInventory sku = {sku}, packs = {packs}, count = {count}, payGemType = {payGemType}, payCount = {payCount}"
        + $", priceIncrementFactor = {priceIncrementFactor}, priceFactorFunction = {priceFactorFnc}, priceCap = {priceCap} ]";

    protected override bool Retune(string setting, object? value)
    {
        bool taken = setting switch
        {
            "count" => RemoteValue.Take(value, out count),
            "packs" => RemoteValue.Take(value, out packs),
            "price_cap" => RemoteValue.Take(value, out priceCap),
            "price_factor_fnc" => RemoteValue.Take(value, out priceFactorFnc),
            "price_increment_factor" => RemoteValue.Take(value, out priceIncrementFactor),
            _ => base.Retune(setting, value),
        };
        // A new increment or function changes the factor, so it is recomputed at once instead of
        // at the next purchase.
        UpdatePriceFactor();
        return taken;
    }

    private void UpdatePriceFactor()
    {
        float power = MathF.Pow(priceIncrementFactor, inventoryAmount);
        // With an increment of 1.5 and 2 items owned, plain gives 4, pow 2.25, half_pow 1.125 and
        // quarter_pow 0.5625. With none owned the power is 1, so half_pow starts at 0.5 and
        // quarter_pow at 0.25. An unknown name keeps the last factor.
        priceFactor = priceFactorFnc switch
        {
            "plain" => 1f + priceIncrementFactor * inventoryAmount,
            "pow" => power,
            "half_pow" => power / 2f,
            "quarter_pow" => power / 4f,
            _ => priceFactor,
        };
    }
}
