using Tillwick.Farming.State.Saves;

namespace Tillwick.Farming.Missions.FirstVisits;

/// <summary>The slot's record of the vendors whose first visit is over.</summary>
public sealed class ShopFTUEMemento : FarmingMementoLoader<ShopFTUEMemento>
{
    public const string SAVE_KEY = "QVM_SHOP_FTUE";
    public const int SAVE_VERSION = 1;

    public List<string> completedShopFTUE = [];

    public bool HasKey(string name) => completedShopFTUE.Contains(name);

    public void AddKey(string name)
    {
        if (!HasKey(name))
            completedShopFTUE.Add(name);
    }
}
