namespace Tillwick.Farming.Economy.Shops;

/// <summary>A shop or a shop screen: somewhere to look for the components that override prices and stock.</summary>
public interface IShopCounter
{
    SceneObject SceneObject { get; }
}
