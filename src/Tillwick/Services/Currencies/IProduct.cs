namespace MardoviUtils;

/// <summary>Something that the store sells for a virtual currency.</summary>
public interface IProduct : IRemoteConfigReceiver
{
    void Register(Store.Memento memento);

    bool CanPurchase(Store.Memento memento);

    /// <summary>Delivers the product once it is paid for.</summary>
    void Activate(Store.Memento memento, bool active, Analytics? analytics);

    string GetProductType();

    string GetSku();

    void purchaseIntent(IStore store);

    ProductListing GetListing();

    void SetOnSale(double salePrice);

    void ResetPriceFactor(float factor);

    float GetPriceFactor();

    void SetOrderId(string id);

    string? GetOrderId();
}
