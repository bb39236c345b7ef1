/*
 * Holds the authored store data and turns it into live products. Store.Configure reads it during
 * Setup: NewProducts builds one object for each product entry, and the batch entries go to the
 * batch handler. The data classes carry only values; the behaviour sits in the matching subclass
 * of ProductInGame.
 */
namespace MardoviUtils;

/// <summary>The store's gem batch and its products.</summary>
public sealed class SettingsDataAsset : DataAsset
{
    public sealed class Batch
    {
        public int low_batch_level;
        public int minutes_to_fill;
        public int batch_fill_count;
    }

    public class Product
    {
        public string sku = "";
        public string pay_gem = Store.Gems;
        public int pay_count;
    }

    public sealed class Consumable : Product
    {
        public string get_gem = Store.Coins;
        public int get_count;
    }

    public sealed class Boost : Product
    {
        public float price_increment_factor;
    }

    public sealed class InventoryPack : Product
    {
        public int packs;
        public int count;
        public float price_increment_factor;
        public string price_factor_fnc = "plain";
        public int price_cap;
    }

    [Authored]
    public Batch[] StoreBatchData = [];

    [Authored]
    public Consumable[] InGameConsumableData = [];

    [Authored]
    public Boost[] InGameBoostData = [];

    [Authored]
    public InventoryPack[] InGameInventoryData = [];

    /// <summary>
    /// Each call builds new objects, without earlier sales or price rises. Order matters when
    /// entries share a sku, since the store keeps the last one: an inventory pack then wins over a
    /// boost or a consumable.
    /// </summary>
    public IProduct[] NewProducts() =>
        [
            .. InGameConsumableData.Select(data => new ProductInGameGemPack(data)),
            .. InGameBoostData.Select(data => new ProductInGameBoost(data)),
            .. InGameInventoryData.Select(data => new ProductInGameInventory(data)),
        ];
}
