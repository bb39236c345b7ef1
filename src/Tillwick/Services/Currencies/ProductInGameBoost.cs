/*
 * Sells a boost; Activate only raises the price of the next purchase and hands out nothing itself.
 * The factor grows by addition: with a payCount of 10 and an increment of 0.5, successive
 * purchases cost 10, 15 and 20. Store.Init sets it back to 1.
 */
namespace MardoviUtils;

/// <summary>A product whose price rises with each purchase, until the app starts again.</summary>
public sealed class ProductInGameBoost(SettingsDataAsset.Boost data) : ProductInGame(data)
{
    private float priceIncrementFactor = data.price_increment_factor;

    public override string GetProductType() => "boost";

    public override void Activate(Store.Memento memento, bool active, Analytics? analytics) =>
        priceFactor += priceIncrementFactor;

    public override void ResetPriceFactor(float factor) => priceFactor = factor;

    public override string ToString() =>
        $"[ ProductInGameBoost sku = {sku}, payGemType = {payGemType}, payCount = {payCount} ]";

    protected override bool Retune(string setting, object? value) =>
        setting == "price_increment_factor"
            ? RemoteValue.Take(value, out priceIncrementFactor)
            : base.Retune(setting, value);
}
