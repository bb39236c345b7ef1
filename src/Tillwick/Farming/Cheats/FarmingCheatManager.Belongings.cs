/*
 * Hands the player money, stamina, letters, helpers, tools and power-ups, or takes some of them
 * away. The public methods without parameters are the actions behind rows of PanelItems, and each
 * runs to its end in one call. Items are named by id and looked up with InventoryItem.Find: Give
 * puts the result in the inventory, while GivePowerUp uses it up on the spot. Buying tools also
 * asks for a day skip through SkipDay.
 */
using Tillwick.Farming.Crops.Population;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Fever;
using Tillwick.Farming.Economy.Mail;
using Tillwick.Farming.Economy.Shops;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Cheats;

// Money, stamina, items and mail.
public static partial class FarmingCheatManager
{
    private const int Fortune = 100_000;
    /// <summary>
    /// The number of passes BuyToolLevels makes over the wares, each pass adding one of every ware.
    /// </summary>
    private const int LevelsToMax = 6;
    private const int FeverPoints = 1000;

    private static readonly string[] s_Helpers =
    [
        "helper_bubbleboi",
        "helper_coinsnail",
        "helper_ghoulmagnet",
        "helper_hammerhino",
        "helper_lilfire",
        "helper_mermaid",
        "helper_multiocto",
        "helper_waterdog",
        "helper_weedcrab",
    ];

    /// <summary>
    /// The last id is an invalid one, so the loop also tries that case, after the other letters
    /// have been created.
    /// </summary>
    private static readonly string[] s_PlainLetters =
    [
        "mail_layout_missionNewspaper_01",
        "mail_layout_NPC_Chef_01",
        "mail_layout_NPC_Dudid_01",
        "mail_layout_NPC_Supplier_01",
        "mail_layout_NPC_Seedkeeper_01",
        "invalid_layout_id_for_testing",
    ];

    /// <summary>
    /// Currency ids are the enum names in lower case, so a new enum member is covered without a
    /// change here. The invariant culture keeps the ids the same under every system language.
    /// </summary>
    private static IEnumerable<string> Currencies =>
        Enum.GetValues<FarmingCurrencyType>()
            .Where(type => type != FarmingCurrencyType.None)
            .Select(type => type.ToString().ToLowerInvariant());

    public static void AddCurrency()
    {
        foreach (var currency in Currencies)
            FarmingCurrencyManager.AddCurrency(currency, Fortune);
    }

    public static void RemoveCurrency()
    {
        foreach (var currency in Currencies)
            FarmingCurrencyManager.SetCurrency(currency, 0);
    }

    public static void RestoreStamina() => GameState.ResetStamina();

    public static void ForcePlayerTired()
    {
        // Resetting first means the damage, equal to the maximum, is taken from the reset value
        // and not from whatever stamina was left.
        GameState.ResetStamina();
        GameState.DamageStamina(FarmingGameState.GetMaxStamina());
    }

    public static void SendAllMails()
    {
        FarmingMailManager.CreateMail(FarmingMailData.FromLayout("mail_layout_Rescue"));
        // Unlike the other letters, this one is built from its own text and carries an item.
        FarmingMailManager.CreateMail(
            new FarmingMailData(
                [
                    "A little something",
                    "I trust in you, you'll make it!. That's why it's called Water Can, not Water Cannot.",
                ],
                InventoryItem.Find("tool_watercan_1")!
            )
        );
        foreach (var layout in s_PlainLetters)
            FarmingMailManager.CreateMail(FarmingMailData.FromLayout(layout));
    }

    public static void BuyAllHelpers()
    {
        // The helper items go in before the single spawn call, so it runs with all nine in the
        // inventory.
        Array.ForEach(s_Helpers, Give);
        FarmingHelperCharacterManager.SpawnHelpersIfRequired();
    }

    public static void RemoveAllHelpers() => FarmingHelperCharacterManager.GetInstance()?.RemoveAllHelpers();

    public static void BuyTools() => BuyToolLevels(1);

    public static void BuyToolsMaxLvl() => BuyToolLevels(LevelsToMax);

    public static void AddFlowerPot()
    {
        Give("upg_flowerpot_1");
        FlowerPotManager.GetInstance()?.SpawnFlowerPots();
    }

    public static void RespawnFlowerPotPowerUps() => ForEachEntity<FarmingFlowerPot>(pot => pot.RespawnPowerUp());

    public static void StartFeverMode()
    {
        FarmingFeverMode.SkipCooldown();
        FarmingFeverMode.SpawnFeverPoints(FeverPoints, Hero.SceneObject, null);
    }

    public static void GiveCrossHarvest() => GivePowerUp("pwr_cross_harvest");

    public static void GiveCropKick() => GivePowerUp("pwr_cropkick");

    public static void GiveLaserHarvest() => GivePowerUp("pwr_laser_harvest");

    public static void GiveSuperPlow() => GivePowerUp("pwr_superplow");

    /// <summary>
    /// Does nothing unless the id finds a ConsumableItem. The item skips the inventory: its effect
    /// is run first, then the game state is told it was consumed.
    /// </summary>
    public static void GivePowerUp(string id)
    {
        if (InventoryItem.Find(id) is not ConsumableItem item)
            return;

        item.OnConsume();
        GameState.ConsumeItem(item);
    }

    private static void Give(string id)
    {
        if (InventoryItem.Find(id) is { } item)
            FarmingBehaviour.Inventory.AddItem(item);
    }

    /// <summary>
    /// Adds the items directly and charges nothing. Distinct matters because one item can be sold
    /// in several shops or match several kinds, and would otherwise be added more than once in a
    /// pass.
    /// </summary>
    private static void BuyToolLevels(int levels)
    {
        var wares =
            from shop in Assets.All<FarmingShopItemCollection>()
            from kind in new[] { "tool", "skill", "upg" }
            from item in shop.GetAllContaining(kind)
            select item;
        // Goes pass by pass, so every ware gets its first copy before any gets a second: 10 wares
        // at 6 levels make 60 additions.
        foreach (var item in Enumerable.Repeat(wares.Distinct(), levels).SelectMany(pass => pass))
        {
            FarmingBehaviour.Inventory.AddItem(item);
            FarmingGameState.RaiseItemBought(item);
        }

        SkipDay();
    }
}
