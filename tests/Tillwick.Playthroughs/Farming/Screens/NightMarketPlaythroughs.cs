using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Nights;
using Tillwick.Farming.UI.Dialogues;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Items;
using Tillwick.Playthroughs.Farming.Story;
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

    /// <summary>
    /// Dudid's welcome goes by itself and leaves the cards to the player's buttons: while he speaks, each press of the
    /// gamepad moves the choice on to the next card, and the choice never leaves the cards for his line. In Spanish
    /// his line is still being written when the first card is chosen.
    /// </summary>
    [Playthrough("night-market-pad-through-welcome-es", Scene = Farm)]
    public static Task TheWelcomeLeavesTheCardsChosen(Player play) => RestartInSpanish(play, ThroughTheWelcome);

    private static async Task ThroughTheWelcome(Player play)
    {
        var farmer = await Arrive(play);
        var hands = new ButtonHands(play, usesGamepad: true);
        play.PlugGamepad();
        await farmer.StandAt(38, 20);
        await hands.Work(Cell(37, 21));
        // The question is answered yes, and the bill taken.
        for (var presses = 0; Stage.Find<FarmingDudidShopScreen>() is null; presses++)
        {
            play.Expect(presses < 10, "the night market opens");
            await play.Press(GamepadButton.South);
            await play.Seconds(0.8f);
        }
        var shop = Stage.Find<FarmingDudidShopScreen>()!;
        await play.Until(() => shop.SelectedRow is not null);
        var welcome = await play.UntilFound<FarmingDialoguePrompt>();
        play.Expect(welcome.TypeWriter.IsWriting, "Dudid is still speaking when the first card is chosen");
        await play.Seconds(0.6f);
        play.Shot("welcome");
        play.Expect(!NameTagCoversCard(welcome, shop.SelectedRow!), "Dudid's name tag keeps off the chosen card");
        play.Expect(!LineCoversLeave(welcome, shop), "Dudid's line keeps off the market's good-night button");
        var (moves, rows) = (0, shop.ListItems.ToList());
        while (welcome.IsAlive && !welcome.IsClosing && moves < rows.Count - 1)
        {
            var from = rows.IndexOf(shop.SelectedRow!);
            await play.Press(GamepadButton.DpadRight);
            await play.Seconds(0.3f);
            var chosen = EventSystem.Current?.Selected;
            play.Expect(
                chosen?.Get<FarmingShopDudidListItem>() is { } card && rows.IndexOf(card) == from + 1,
                $"the press moves the choice from card {from} to the next, not to {chosen?.Name}"
            );
            moves++;
        }
        play.Expect(!welcome.TypeWriter.IsWriting, "the presses go on past the end of Dudid's line");
        play.Shot("through-welcome");
    }

    /// <summary>Whether the box of the line stands over the button that ends the market, in the screen's corner.</summary>
    private static bool LineCoversLeave(FarmingDialoguePrompt line, FarmingDudidShopScreen shop)
    {
        var box = line.Transform.Find("Panel/Box") ?? throw new PlayFailure("the line has no box");
        var leave = shop.Transform.Find("Panel/Leave") ?? throw new PlayFailure("the market has no good-night button");
        return ((UIRect)box).ScreenRect.Overlaps(((UIRect)leave).ScreenRect);
    }

    /// <summary>Whether the speaker's name tag stands over any of the card, its name included, when it is chosen.</summary>
    private static bool NameTagCoversCard(FarmingDialoguePrompt line, FarmingShopDudidListItem card)
    {
        var tag = line.Transform.Find("Panel/Box/NameTag") ?? throw new PlayFailure("the line has no name tag");
        var stand = card.Transform.Find("Stand") ?? throw new PlayFailure("the card has no stand");
        // Chosen, the card grows by a twentieth about its middle, and bobs above its place.
        var area = ((UIRect)stand).ScreenRect;
        var grown = Rect.FromCorners(area.Min - area.Size * 0.025f, area.Max + area.Size * 0.025f);
        return ((UIRect)tag).ScreenRect.Overlaps(grown);
    }
}
