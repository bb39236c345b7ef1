/*
 * Trades one currency for a fixed amount of another. The store takes the payment first and then
 * calls Activate, which credits the gain straight to the memento, so the gift batch and its limit
 * play no part.
 */
namespace MardoviUtils;

/// <summary>An amount of one currency, bought with another.</summary>
public sealed class ProductInGameGemPack(SettingsDataAsset.Consumable data) : ProductInGame(data)
{
    private string gemType = data.get_gem;
    private int count = data.get_count;

    public override string GetProductType() => gemType + "_pack";

    public override ProductListing GetListing() => base.GetListing() with { gainCount = count, gainType = gemType };

    /// <summary>
    /// Opens an entry for the gained currency as well as for the paid one, so both have a balance
    /// before the first purchase.
    /// </summary>
    public override void Register(Store.Memento memento)
    {
        memento.CheckGemInit(gemType);
        base.Register(memento);
    }

    public override void Activate(Store.Memento memento, bool active, Analytics? analytics)
    {
        if (!active)
            return;

        memento.Receive(gemType, count);
        analytics?.SourceVirtualResource(gemType, count, GetProductType(), sku);
    }

    public override string ToString() =>
        $"[ ProductInGameGemPack sku = {sku}, gemType = {gemType}, count = {count}, payGemType = {payGemType}, payCount = {payCount} ]";

    /// <summary>
    /// Settings not matched here go on to the base class, which keeps pay_count and sale_price
    /// working.
    /// </summary>
    protected override bool Retune(string setting, object? value) =>
        setting switch
        {
            "gem_type" => RemoteValue.Take(value, out gemType),
            "count" => RemoteValue.Take(value, out count),
            _ => base.Retune(setting, value),
        };
}
