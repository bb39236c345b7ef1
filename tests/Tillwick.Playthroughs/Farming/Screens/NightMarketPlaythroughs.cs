using static Tillwick.Playthroughs.Farming.Farmer;

namespace Tillwick.Playthroughs.Farming.Screens;

/// <summary>Buying at Dudid's night market.</summary>
internal static class NightMarketPlaythroughs
{
    [Playthrough("night-market-tool-levels", Scene = Farm)]
    public static async Task EachLevelOfAToolHasItsOwnPrice(Player play)
    {
        var farmer = await Arrive(play);
        FarmingCurrencyManager.AddCurrency("coin", 2000);
        FarmingCurrencyManager.AddCurrency("wood", 30);
        var axe = InventoryItem.Find("tool_axe_1")!;
        play.ExpectEqual("coin 150", $"{axe.ShopBuyPrice}");

        await farmer.GoToBed();
        await play.UntilFound<FarmingSellScreen>();
        await play.Press(Key.Enter);
        var shop = await play.UntilFound<FarmingDudidShopScreen>();
        await play.Seconds(8f);
        play.Shot("shop");

        var row = shop.ListItems.First(row => row.AssignedItem == axe);
        await play.Click(row);
        await play.Seconds(0.5f);
        await play.Click(row);
        await play.Seconds(1f);
        play.Shot("first");
        play.Expect(play.Sees("150"));
        await play.ClickText("Buy");
        await play.Until(() => FarmingBehaviour.Inventory.GetPermanentItemLevel(axe.Name) == 1);
        play.ExpectEqual(2850, Coins);

        play.Step("The second purchase asks the second price");
        play.ExpectEqual("coin 400 wood 15", $"{axe.ShopBuyPrice}");
        // The card stays up, turned to the next level.
        await play.UntilText("400");
        await play.Seconds(1f);
        play.Shot("second");
        play.Expect(play.Sees("400") && play.Sees("15"), "the card asks 400 coins and 15 wood");
        await play.ClickText("Buy");
        await play.Until(() => FarmingBehaviour.Inventory.GetPermanentItemLevel(axe.Name) == 2);
        play.ExpectEqual((2450, 15), (Coins, FarmingCurrencyManager.GetCurrency("wood")));
    }
}
