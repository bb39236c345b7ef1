/*
 * Plays through the farm's money matters as a player would and checks purse, screens, sounds and
 * timing on the way: pickups, the nightly bill, taxes, shops, land, letters, combos and fever.
 * Methods marked with Playthrough are the entry points; they begin with Arrive, set the scene by
 * calling the game directly, then drive it with keys, mouse and waits. A scenario that must
 * outlast a restart hands a private method to Restart or RestartWith, and that method arrives
 * afresh and checks what was kept. Private helpers carry the steps that several scenarios share,
 * such as browsing the night shop or agreeing to an offer. Purse and sound counts are read before
 * an action and compared after it, so the order of those reads matters.
 */
using System.Text.RegularExpressions;
using Tillwick.Farming.Cheats;
using Tillwick.Farming.Creatures.Characters;
using Tillwick.Farming.Creatures.Helpers;
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Crops.Seeds;
using Tillwick.Farming.Economy.Cards;
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Fever;
using Tillwick.Farming.Economy.Land;
using Tillwick.Farming.Economy.Mail;
using Tillwick.Farming.Economy.Nights;
using Tillwick.Farming.Economy.Pickups;
using Tillwick.Farming.Economy.Records;
using Tillwick.Farming.Economy.Shops;
using Tillwick.Farming.Economy.Shops.Rows;
using Tillwick.Farming.Hud.Counters;
using Tillwick.Farming.Hud.Icons;
using Tillwick.Farming.Hud.Widgets;
using Tillwick.Farming.Missions.FirstVisits;
using Tillwick.Farming.Missions.Hints;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Screens;
using Tillwick.Farming.Presentation.CameraStates;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.State.Skies;
using Tillwick.Farming.UI.Dialogues;
using Tillwick.Farming.UI.Mailbox;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.UI.Menus;
using Tillwick.Farming.UI.Screens;
using Tillwick.Farming.UI.Scrolling;
using Tillwick.Farming.World.Buildings;
using Tillwick.Farming.World.Damage;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Furniture;
using Tillwick.Farming.World.Items;
using Tillwick.Playthroughs.Shell;
using Tillwick.Toolkit.Wording;
using static Tillwick.Playthroughs.Farming.Farmer;
using Pickup = Tillwick.Farming.Economy.Currencies.FarmingCurrencyCollectableType;

namespace Tillwick.Playthroughs.Farming.Economy;

/// <summary>Coins and gems picked up, the nightly bill, and the coins that an advert pays.</summary>
public static class EconomyPlaythroughs
{
    /// <summary>
    /// A lazy query over the world as it is at the moment of asking, so a wait that polls
    /// Pickups.Any() sees coins come and go. Dead pickups are filtered out, which lets an empty
    /// result mean that none is left to take.
    /// </summary>
    private static IEnumerable<FarmingCurrencyCollectable> Pickups =>
        World.DetachedEntities.OfType<FarmingCurrencyCollectable>().Where(pickup => pickup.IsAlive);

    /// <summary>
    /// One purse reading, taken after the boulder's drops are gone, is the base of the later sums:
    /// 1 for the coin underfoot, 101 with the gem, 105 with the swept row, and still 105 after the
    /// forgotten coin has vanished. A new step that earns or spends coins must shift the sums after
    /// it.
    /// </summary>
    [Playthrough("economy-pickups", Scene = Farm)]
    public static async Task PickupsAreTakenByWalkingClickingAndSweeping(Player play)
    {
        var farmer = await Arrive(play);
        // The cleared ground holds the boulder's cell and the cells where the pickups are dropped
        // later, so nothing that grew or lay there gets in the way of a walk or a click.
        Clear(new RectInt(34, 6, 12, 10));
        Give("tool_hammer_1");
        await farmer.StandAt(37, 10);

        play.Step("A broken boulder scatters what it held");
        var boulder = Place<FarmingWorldClutter>("clt_spring_boulder_01", 39, 10);
        // Six blows at most, and fewer if the boulder gives way sooner. The loop itself does not
        // judge the outcome; a boulder that stood through them leaves its cell occupied, and the
        // wait for a clear cell below is what notices.
        for (var tries = 0; tries < 6 && boulder.IsAlive && !boulder.IsDestroyed; tries++)
            await farmer.Work(39, 10);
        await play.Until(() => Cell(39, 10).IsClear);
        await play.Seconds(0.5f);
        play.Shot("broken");

        play.Step("Nothing is taken before 0.8 s, then walking over it takes a coin for 1");
        // The boulder's own drops have to be gone before the purse is read. One of them picked up
        // later would add to the balance and upset the sums that are measured from this reading.
        FarmingCollectableCurrencyManager.RemoveAll(Pickup.None);
        await play.Until(() => !Pickups.Any());
        var coins = Coins;
        var underfoot = FarmingCurrencySpawner.SpawnCurrencyCollectable(Hero.Transform.Position, Pickup.Coin);
        // At 0.6 s the coin is still within its 0.8 s of landing, so it must be untaken although
        // the hero stands on it. The next wait gives it one more second, so it has to be taken by
        // about 1.6 s.
        await play.Seconds(0.6f);
        play.Expect(!underfoot.IsCollected, "a pickup cannot be taken while it lands");
        await play.Until(() => underfoot.IsCollected, 1f);
        // Being taken and being paid are waited for separately, because the purse may grow a
        // little after the pickup is marked as collected.
        await play.Until(() => Coins == coins + 1, 2f);

        play.Step("A click takes a gem for 100");
        var gem = FarmingCurrencySpawner.SpawnCurrencyCollectable(Cell(41, 12).WorldPosition.XY0, Pickup.Gem);
        await play.Seconds(1.2f);
        play.Shot("gem");
        await play.ClickWorld(gem.Position2D);
        await play.Until(() => gem.IsCollected, 1f);
        // The sum runs on from the first reading: 1 for the coin and 100 for the gem make 101.
        await play.Until(() => Coins == coins + 101, 2f);

        play.Step("The held button sweeps up a row of coins");
        var row = Enumerable
            .Range(0, 4)
            .Select(i =>
                FarmingCurrencySpawner.SpawnCurrencyCollectable(Cell(35 + i, 13).WorldPosition.XY0, Pickup.Coin)
            )
            .ToArray();
        // A wait of 1.2 s clears the 0.8 s in which a fresh pickup cannot be taken; sweeping
        // sooner would pass over coins that are still landing.
        await play.Seconds(1.2f);
        // The pointer goes to the first coin before the button goes down, so the press begins on
        // the row and not wherever the gem was clicked.
        await play.MoveMouse(play.ScreenPoint(row[0].Position2D));
        play.Down(MouseButton.Left);
        foreach (var coin in row)
        {
            await play.MoveMouse(play.ScreenPoint(coin.Position2D));
            // The pointer rests a few frames on each coin so that the game's own updates get to
            // see it there. Jumping along the row within one frame would show the game only the
            // last position.
            await play.Frames(3);
        }
        play.Up(MouseButton.Left);
        play.Expect(row.All(coin => coin.IsCollected), "every swept coin is taken");
        await play.Until(() => Coins == coins + 105, 2f);

        play.Step("One left alone goes after 28 s");
        var forgotten = FarmingCurrencySpawner.SpawnCurrencyCollectable(Cell(44, 7).WorldPosition.XY0, Pickup.Coin);
        // 27 s is just short of the 28 s lifetime, and the wait below allows 2 s more, so the coin
        // has to vanish between about 27 and 29 s after it was dropped. The purse must then be
        // unchanged, which tells expiry from collection.
        await play.Seconds(27f);
        play.Expect(forgotten.IsAlive && !forgotten.IsCollected, "it lasts 28 s");
        await play.Until(() => !forgotten.IsAlive, 2f);
        play.ExpectEqual(coins + 105, Coins);

        await farmer.Sleep();
        // The balance is noted after the night, so whatever the night did to the purse is already
        // in the figure that must be found again. Notes carries it over the restart as text, which
        // is why the follow-up compares strings.
        play.Notes["coins"] = Coins.ToString();
        play.Restart(TheCoinsAreStillThere);
    }

    /// <summary>
    /// Runs after the restart, where no local of the first half survives; the note is all it has to
    /// go by.
    /// </summary>
    private static async Task TheCoinsAreStillThere(Player play)
    {
        await Arrive(play);
        play.ExpectEqual(play.Notes["coins"], Coins.ToString());
    }

    /// <summary>
    /// Three charges are checked in turn on one farm. The purse is read anew before the faint and
    /// set outright before the tax, so a sum in one part does not depend on the part before it.
    /// </summary>
    [Playthrough("economy-bill", Scene = Farm)]
    public static async Task TheBillPaysOnClosingAndChargesForFaintsAndSeasons(Player play)
    {
        var farmer = await Arrive(play);
        // The seed shop's first visit would take the third morning; it has a playthrough of its own.
        ShopFTUEManager.SetFTUEComplete(Assets.Require<FarmingVendorData>("vendor_seed_shop"));

        play.Step("A harvest worth 40 reads +$40 and is paid when the bill closes");
        GiveHarvestWorth(40);
        var coins = Coins;
        await farmer.GoToBed();
        await ReadTheBill(play, "+40", "bill");
        // The balance must not have moved while the bill is still open. Only the Enter that
        // follows closes the bill and pays the 40.
        play.ExpectEqual(coins, Coins);
        await play.Press(Key.Enter);
        await play.Until(() => Coins == coins + 40, 2f);
        // The argument is the day on which the night began, as the watering-can playthrough shows
        // by passing the Day it noted beforehand: 0 for this first night, 1 for the night of the
        // faint.
        await farmer.SeeNightThrough(0);

        play.Step("A first faint costs 10 and brings a letter");
        GiveHarvestWorth(40);
        coins = Coins;
        GameState.ForcePassOut(hitByEnemy: false);
        // Between the faint and the bill there may be any number of screens to dismiss, so the
        // loop looks once a second for the bill and gives up after 40 rounds. Enter is sent only
        // while some screen is up; otherwise the key would reach the farm itself.
        for (var presses = 0; Stage.Find<FarmingSellScreen>() is null; presses++)
        {
            play.Expect(presses < 40, "a faint leads to the bill");
            if (UIManagerBase.HasAnyScreen)
                await play.Press(Key.Enter);
            await play.Seconds(1f);
        }
        // The harvest is worth 40 and the faint costs 10, so the bill's total reads 30 and the
        // purse grows by 30 once it is closed.
        await ReadTheBill(play, "+30", "fainted");
        play.Expect(FarmingMailManager.HasMailWithLayout("mail_layout_Rescue_01"), "a letter comes");
        await play.Press(Key.Enter);
        await play.Until(() => Coins == coins + 30, 2f);
        await farmer.SeeNightThrough(1);

        play.Step("A change of season takes its tax: 95 coins become 86");
        // The purse is set to a fixed sum so that the tax can be checked to the coin: 95 less 86
        // leaves 9, the same figure that the message on screen has to name.
        FarmingCurrencyManager.SetCurrency("coin", 95);
        FarmingBehaviour.Season.AdvanceToSeasonWrapper(FarmingBehaviour.Season.SeasonCycle[1]);
        // Both halves are needed: the forced skip of the day must be over, and the purse must have
        // moved away from 95. Looking at the balance before then could read it untaxed.
        await play.Until(() => !FarmingTimeOfDay.ForceSkipDay && Coins != 95);
        play.ExpectEqual(86, Coins);
        await play.UntilText("its tax took 9 coins", 10f);
        play.Shot("taxed");
        // Last picks the newest letter that bears the season's title, and it throws when there is
        // none, so a missing letter fails here as surely as an undated one fails on the next line.
        var arrived = FarmingMailManager
            .GetMailData()
            .Last(letter => letter.TextFields.Contains("QVM_MAIL_SEASON_TITLE"));
        play.Expect(!arrived.Date.Equals(default(FarmingDate)), "the season's letter is dated");
    }

    /// <summary>
    /// A nap through the seasons sells the day's harvest unseen and takes each new season's share, but the days that it
    /// skips are no lazy nights: a lazy night already on record does not turn into every coin taken.
    /// </summary>
    [Playthrough("economy-season-nap", Scene = Farm)]
    public static async Task ANapThroughTheSeasonsCountsNoLazyNights(Player play)
    {
        // The first night sells nothing and so puts one lazy night on record. That record is the
        // point of the scenario, since a nap that counted its skipped days as lazy would build on
        // it and empty the purse.
        var farmer = await Arrive(play);
        await farmer.Sleep();
        play.ExpectEqual(1, GameStateMemento.GetMemento().LazyDays, "a night that sold nothing is lazy");

        GiveHarvestWorth(40);
        FarmingCurrencyManager.SetCurrency("coin", 1000);
        // The harvest is sold on the way, so the reckoning starts from 1000 + 40 and not from the
        // purse alone.
        var expected = 1040;
        // The handler must be in place before the nap begins. It works out the tax again at each
        // change of season, on the sum left by the season before, so the expected balance
        // compounds with its rounding in step with the purse.
        FarmingSeasonManager.OnSeasonChanged += season =>
            expected = FarmingSeasonalTax.CoinsAfterTax(expected, season.SeasonalTax);
        var last = FarmingBehaviour.Season.SeasonCycle[^1];
        // The item is looked up by its power-up type rather than by name. Handing it over is
        // enough to start the nap; no step here uses it.
        Give(Assets.All<PowerUpItem>().First(item => item.PowerUpType == PowerUpType.GoToTimeWarp).Name);
        // Reaching the last season is not the end of it: the skip must have finished and the hero
        // must be free, or the inventory and purse would be read halfway through the change.
        await play.Until(
            () => FarmingBehaviour.Season.CurrentSeasonType == last && !FarmingTimeOfDay.ForceSkipDay && HasControl,
            30f
        );
        await play.Seconds(0.5f);
        play.Expect(FarmingBehaviour.Inventory.GetSellableSlots().Length == 0, "the harvest is sold");
        play.ExpectEqual(expected, Coins);

        play.Step("The next night that sells nothing is only the second lazy one, and takes nothing");
        // Only two lazy nights are now on record, the one before the nap and this one, so the
        // balance has to stay where the nap left it. Had the skipped days counted too, this night
        // would be a later one in the run and cost the coins.
        await farmer.Sleep();
        play.ExpectEqual(expected, Coins);
    }

    /// <summary>Gives crops for the bill, of one kind whose price divides the worth.</summary>
    private static void GiveHarvestWorth(int worth)
    {
        // Of the crops whose price goes evenly into the worth, the dearest is taken, so the fewest
        // are given: for a worth of 40 and prices of 8, 15 and 20, the 15 drops out and two of the
        // 20 are given. The test for a price above zero must come first, as the remainder by zero
        // would throw. If no crop fits, MaxBy yields null and the next line fails.
        var crop = Assets
            .All<CropRewardItem>()
            .Where(item => item.ShopSellPrice > 0 && worth % item.ShopSellPrice == 0)
            .MaxBy(item => item.ShopSellPrice)!;
        Give(crop.Name, worth / crop.ShopSellPrice);
    }

    /// <summary>
    /// Waits for the bill and its total, lets it settle for a picture and leaves it open. Closing
    /// it is up to the caller, because the purse is to be checked on both sides of that key press.
    /// </summary>
    private static async Task ReadTheBill(Player play, string total, string shot)
    {
        await play.UntilFound<FarmingSellScreen>();
        await play.UntilText(total);
        await play.Seconds(1.5f);
        play.Shot(shot);
    }

    /// <summary>
    /// The setting for simulated adverts has to be there when the game starts, so this entry does
    /// no more than restart with it; the checks are in AnAdvertPaysForCoins.
    /// </summary>
    [Playthrough("economy-free-coins", Scene = Farm, Developer = true)]
    public static Task FreeCoins(Player play) =>
        play.RestartWith("developer.json", """{ "simulatedAds": true }""", AnAdvertPaysForCoins);

    private static async Task AnAdvertPaysForCoins(Player play)
    {
        await Arrive(play);
        // The button can be found by name before it is on offer, so finding it and seeing it
        // active are two waits. Clicking straight after the first could hit a hidden button.
        var button = (await play.UntilFound("FreeCoins")).Require<FreeCoinsButton>();
        await play.Until(() => button.SceneObject.IsActive, 10f);
        play.Shot("offer");
        var coins = Coins;
        // The sound's count is taken before the click, because it runs on for the whole session
        // and only the difference of ten belongs to this advert.
        var drops = Audio.PostCount("sfx_qvm_coin_get");
        var events = EventSystem.Current!;
        await play.Click(button.SceneObject);
        await play.Until(() => !events.Enabled, 1f);
        // The clock starts when input is switched off, which marks the start of the advert. One
        // second of watching and 0.7 s until the payment make 1.7 s, and the check lets 1.6 to 1.9
        // s pass. Unscaled time keeps the measure right even if game time is slowed or stopped.
        var asked = Time.UnscaledNow;
        await play.Until(() => Coins > coins, 5f);
        // The simulated advert takes a second to watch.
        play.Expect(Time.UnscaledNow - asked is > 1.6f and < 1.9f, "the coins come 0.7 s after the advert");
        // The balance is compared as soon as it first grows, so the 50 coins must arrive in one
        // sum and not one after the other.
        play.ExpectEqual(coins + 50, Coins);
        await play.Seconds(0.2f);
        play.Shot("paid");
        // The sounds run on after the purse is full, hence a wait of their own. Input and control
        // of the hero come back last.
        await play.Until(() => Audio.PostCount("sfx_qvm_coin_get") == drops + 10, 2f);
        await play.Until(() => events.Enabled && HasControl, 2f);
    }

    /// <summary>
    /// The focused row wears the focus's warm yellow even when its item cannot be had, which its greyed button and tag
    /// tell; a grey focus would read as one more sold-out row.
    /// </summary>
    private static void ExpectTheFocusColour(Player play, Component row)
    {
        // The check reads a pixel of the picture as drawn, so it covers colour, tint and whatever
        // lies on top of the row. The row's rectangle is in screen pixels and therefore serves as
        // the coordinate for the capture.
        var area = ((UIRect)row.Transform).ScreenRect;
        using var screen = Graphics.Capture();
        // The point lies on the row's middle line, a little to the right of its centre. Moving it,
        // or changing what the row shows there, could put a letter or an icon under it in place of
        // the row's ground.
        var seen = screen.GetPixel((int)(area.X + 0.58f * area.Width), (int)area.Center.Y);
        // Yellow is strong in red and weak in blue, while grey has them equal. A ground of 0.9 red
        // and 0.5 blue gives 0.4 and passes; a grey of 0.6 in both gives 0 and fails.
        play.Expect(seen.R - seen.B > 0.25f, $"the focused row's ground is yellow, not {seen}");
    }

    /// <summary>
    /// Walks up to the stall, clicks it and presses through the greeting until the list is there.
    /// Callers get a screen that has had a second to settle; they should have marked the shop's
    /// first visit as done if they don't want its lesson in between.
    /// </summary>
    internal static async Task<FarmingShopListScreen> OpenTheSeedShop(Player play, Farmer farmer)
    {
        await farmer.StandAt(29, 16);
        await play.ClickWorld(new Vector2(28.5f, 19.5f));
        // Within answers false after a second without the list, so it sets the pace of the presses
        // as well as testing for the end. Ten rounds without a list count as a failure.
        for (var presses = 0; !await play.Within(1f, () => Stage.Find<FarmingShopListScreen>() is not null); presses++)
        {
            play.Expect(presses < 10, "Hazel opens her shop");
            if (UIManagerBase.HasAnyScreen)
                await play.Press(Key.Enter);
        }
        await play.Seconds(1f);
        return Stage.Find<FarmingShopListScreen>()!;
    }

    /// <summary>
    /// The list takes up the rows made while Hazel greets the hero, one for each of her wares in their order, makes its
    /// own when the wares it opens on are not those the rows were made for, and the rest when it opens before all are
    /// made.
    /// </summary>
    [Playthrough("economy-shop-rows-ahead", Scene = Farm)]
    public static async Task TheListTakesUpTheRowsMadeWhileTheKeeperGreets(Player play)
    {
        // Names the screen for both ways of reaching it here: FindReady, which gives the copy
        // waiting unseen, and Create, which opens it.
        const string SeedShop = "screen_shop_seed_shop";
        var farmer = await Arrive(play);
        ShopFTUEManager.SetFTUEComplete(Assets.Require<FarmingVendorData>("vendor_seed_shop"));
        // The first round leaves the rows as they were made and the second swaps them for rows of
        // other wares. Both go through the same greeting, so the only difference between them is
        // whether the rows still fit.
        foreach (var isChanged in new[] { false, true })
        {
            play.Step(isChanged ? "Rows made for other wares are replaced" : "The rows made ahead are listed");
            await farmer.StandAt(29, 16);
            await play.ClickWorld(new Vector2(28.5f, 19.5f));
            // They are made a few a frame, while Hazel greets the hero.
            FarmingStandardShopItem[] ahead = [];
            // The condition also fills `ahead` each time it is polled, so the array holds the
            // complete rows when the wait ends. It needs a waiting screen, at least one row and as
            // many rows as the shop has wares; without the last part the wait could end with the
            // rows half made.
            await play.Until(() =>
                UIManagerBase.FindReady<FarmingShopListScreen>(SeedShop) is { } sleeping
                && (ahead = RowsOf(sleeping)).Length > 0
                && ahead.Length
                    == ((StandardShop)sleeping.GetShop()).WaresOf(sleeping.GetShop().GetItemCollection()).Length
            );
            if (isChanged)
            {
                // As if what is on sale had changed between the greeting and the opening.
                var ready = UIManagerBase.FindReady<FarmingShopListScreen>(SeedShop)!;
                // Making rows for another collection on the waiting screen puts the wrong rows in
                // place before the shop opens. `ahead` is read again afterwards, so the check at
                // the end follows these rows and not the ones they replaced.
                ready.MakeRowsAhead(Assets.Require<FarmingShopItemCollection>("food_wares"));
                ahead = RowsOf(ready);
            }

            for (var presses = 0; Stage.Find<FarmingShopListScreen>() is null; presses++)
            {
                play.Expect(presses < 10, "Hazel opens her shop");
                await play.Press(Key.Enter);
                await play.Seconds(0.5f);
            }
            var screen = Stage.Find<FarmingShopListScreen>()!;
            await play.Seconds(0.5f);
            var rows = RowsOf(screen);
            // Names are joined into one string, so order and number are checked along with the
            // names themselves, and a mismatch shows both lists in full.
            play.ExpectEqual(
                string.Join(", ", screen.GetShop().GetItems().Select(item => item.Name)),
                string.Join(", ", rows.Select(row => row.AssignedItem.Name))
            );
            // Matching names would not tell reused rows from new ones, so the row objects
            // themselves are compared: the same ones in the same order in the first round, and
            // none of the early ones still alive in the second.
            play.Expect(
                isChanged ? ahead.All(row => !row.IsAlive) : rows.SequenceEqual(ahead),
                isChanged ? "the rows made for other wares are gone" : "the rows listed are those made ahead"
            );
            await play.Press(Key.Escape);
            await play.Until(() => HasControl);
            // The next copy of the screen is made once the farm has been quiet for a while.
            await play.Until(() => UIManagerBase.FindReady<FarmingShopListScreen>(SeedShop) is not null);
        }

        play.Step("A list opened before all its rows are made takes up the first ones and makes the rest");
        var sleeping = UIManagerBase.FindReady<FarmingShopListScreen>(SeedShop)!;
        // The limit of 2 stops the work early, and the false that comes back says that rows are
        // still to be made. A shop with only two wares would return true and leave nothing for the
        // list to add.
        play.Expect(!sleeping.MakeRowsAhead(null, 2), "the shop has more than two wares");
        var firstTwo = RowsOf(sleeping);
        // The screen is opened directly, without a greeting, since the time spent on one would let
        // the remaining rows be made before the list opens.
        var opened = FarmingShopListScreen.Create(SeedShop)!;
        await play.Seconds(0.5f);
        var listed = RowsOf(opened);
        play.ExpectEqual(
            string.Join(", ", opened.GetShop().GetItems().Select(item => item.Name)),
            string.Join(", ", listed.Select(row => row.AssignedItem.Name))
        );
        // The count is tested first, then the objects: the first two rows listed must be the very
        // ones made before. The rest are covered by the comparison of names above.
        play.Expect(firstTwo.Length == 2 && listed[..2].SequenceEqual(firstTwo), "the first two rows are those made");
        await play.Press(Key.Escape);
        await play.Until(() => HasControl);

        // Inactive rows are included because the rows of a waiting screen are looked at before it
        // is shown. A missing screen gives an empty array, not null, so callers can take its
        // length at once.
        static FarmingStandardShopItem[] RowsOf(FarmingShopListScreen? screen) =>
            screen?.GetAllInChildren<FarmingStandardShopItem>(includeInactive: true) ?? [];
    }

    /// <summary>
    /// Nothing that a shop sells can go straight back on the bill for more than it cost: an item the bill takes either
    /// has no price in any shop, or a price above what the bill pays for it, in every season.
    /// </summary>
    [Playthrough("economy-resale", Scene = Farm)]
    public static async Task NoWareSellsBackAtAProfit(Player play)
    {
        await Arrive(play);
        var cycle = FarmingBehaviour.Season.SeasonCycle;
        List<string> gains = [];
        // Both counters run over all the seasons, so an item that can be sold is counted once per
        // season; the closing step divides by the number of seasons to get back to items.
        var (sellable, priced) = (0, 0);
        foreach (var season in cycle)
        {
            // The season that the farm is already in needs no change. The others are waited for,
            // because the prices below are read for whichever season is current.
            if (FarmingBehaviour.Season.CurrentSeasonType != season)
            {
                FarmingBehaviour.Season.AdvanceToSeasonWrapper(season);
                await play.Until(() => FarmingBehaviour.Season.CurrentSeasonType == season, 5f);
            }

            foreach (var item in Assets.All<InventoryItem>().Where(static item => item.CanBeSold))
            {
                sellable++;
                // An item with no price at all, or none in coins above zero, cannot be bought for
                // coins and so cannot be resold at a gain. The pattern also binds `price` and
                // `cost`, which are set only for the items that get past this line.
                if (item.ShopBuyPrice is not { } price || price.GetValue("coin") is not (> 0 and var cost))
                    continue;

                priced++;
                // Breaking even is reported as well: an item bought for 20 may bring 19 but not
                // 20.
                if (item.ShopSellPrice >= cost)
                    gains.Add($"{item.Name} in {season}: bought for {cost}, sold for {item.ShopSellPrice}");
            }
        }
        // An empty list of gains would also come from looking at no items at all, so this makes
        // sure that there was something to compare.
        play.Expect(sellable > 0, "the bill takes something");
        play.Expect(gains.Count == 0, string.Join("; ", gains));
        // With 30 sellable items and 4 seasons the counter stands at 120, and 120 / 4 gives 30
        // again. The division is between whole numbers, so if some items have a price in only some
        // seasons, the second figure is an average rounded down.
        play.Step($"{sellable / cycle.Length} items sell, {priced / cycle.Length} of them have a price");
    }

    [Playthrough("economy-seed-shop", Scene = Farm)]
    public static async Task ASeedSellsOutForTheDayAndFollowsTheHeroHome(Player play)
    {
        var farmer = await Arrive(play);
        ShopFTUEManager.SetFTUEComplete(Assets.Require<FarmingVendorData>("vendor_seed_shop"));
        FarmingCurrencyManager.AddCurrency("coin", 5000);
        var screen = await OpenTheSeedShop(play, farmer);
        await play.Seconds(1.5f);
        play.Shot("shop");
        // The camera puts Hazel at the gap that the stall leaves on the left.
        var controls = FarmingBehaviour.CameraControls;
        // The cast gives null if the camera is in some other state. The check then fails with its
        // message, since it asks for a target before it trusts the distance.
        var framing = controls.CurrentState as CameraShopState;
        // Dividing by the screen's size turns pixels into fractions of it, the same measure that
        // WorldToViewport gives for Hazel. The two may then differ by 0.02, whatever the
        // resolution.
        var keeper = screen.Transform.Find("Keeper")!.Require<UIRect>().ScreenRect.Center / Screen.Size;
        var hazel = framing?.Target is { } target ? controls.Camera.WorldToViewport(target.Position).XY : default;
        play.Expect(
            framing?.Target is not null && Vector2.Distance(hazel, keeper) < 0.02f,
            $"the vendor stands at {hazel} on screen, the gap is at {keeper}"
        );

        play.Step("The tabs change what the list shows");
        // The list's names serve as its fingerprint. Tabs are stepped through until the
        // fingerprint changes, and the counter remembers how many steps that took, so that the
        // same number of steps back must restore the first list.
        var shown = Shown();
        var tabs = 0;
        while (Shown() == shown)
        {
            play.Expect(++tabs < 6, "another tab shows other wares");
            await play.Click("Tabs/Next");
            await play.Seconds(0.5f);
        }
        play.Shot("tab");
        for (; tabs > 0; tabs--)
            await play.Click("Tabs/Previous");
        await play.Seconds(0.5f);
        play.ExpectEqual(shown, Shown());

        var shop = screen.GetShop();
        // The seed must have exactly three in stock, because the loop below buys three and expects
        // none left, and its row must be visible to be clicked.
        var row = screen.FindItem(row =>
            row.GetDisplayedItem() is SeedCreatureItem seed
            && FarmingShopUtility.GetAvailableItemStock(shop, seed) == 3
            && row is Component { SceneObject.IsActive: true }
        )!;
        var item = row.GetDisplayedItem()!;
        play.Step($"Buying {item.Name} three times");
        play.ExpectEqual(DiscoveryStages.UNDISCOVERED, FarmingWikiManager.GetOrCreateDiscoveryStage(item.Name));
        // Counted before the purchase, so that the three new followers can be told from any
        // creatures already on the farm.
        var creatures = World.GetEntityCount<FarmingWorldSeedCreature>();
        await play.Click((Component)row);
        for (var bought = 1; bought <= 3; bought++)
        {
            await play.Press(Key.Enter);
            await play.Seconds(0.4f);
            // The stock goes 2, 1, 0 over the three rounds, so a purchase that failed or counted
            // twice shows up in the round where it happened.
            play.ExpectEqual(3 - bought, FarmingShopUtility.GetAvailableItemStock(shop, item));
        }
        play.Shot("sold-out");
        ExpectTheFocusColour(play, (Component)row);
        // The fourth press meets an empty stock. The two sounds are compared as a pair: one more
        // error and not one more purchase.
        var errors = Audio.PostCount(FarmingShopUtility.ErrorSound);
        var buys = Audio.PostCount(FarmingShopUtility.BuySound);
        await play.Press(Key.Enter);
        await play.Seconds(0.4f);
        play.ExpectEqual(
            (errors + 1, buys),
            (Audio.PostCount(FarmingShopUtility.ErrorSound), Audio.PostCount(FarmingShopUtility.BuySound))
        );
        play.ExpectEqual(DiscoveryStages.RECENT, FarmingWikiManager.GetOrCreateDiscoveryStage(item.Name));

        play.Step("On keys the way out wears the key of cancel, and that key leaves");
        var glyph = play.Find("Close/Prompt/Key")?.Require<Image>();
        play.Expect(glyph is { SceneObject.IsActive: true }, "the close button shows a key");
        // The expected glyph is looked up the way the hints do it, not written out here. If the
        // lookup finds nothing, the fallback words stand in for its name, so that two missing
        // sprites cannot pass as equal.
        play.ExpectEqual(
            IconRepository.GetSprite(ControlHintUtility.GetButtonIconName("UI/Cancel"))?.Name ?? "the glyph of cancel",
            glyph?.Sprite?.Name
        );
        await play.Press(Key.Q);
        await play.Until(() => HasControl);
        // The creatures are counted only after the shop has closed and the hero is free, with 3 s
        // allowed for all of them to appear.
        await play.Until(() => World.GetEntityCount<FarmingWorldSeedCreature>() == creatures + 3, 3f);
        await play.Seconds(1f);
        play.Shot("followers");

        await farmer.Sleep();
        screen = await OpenTheSeedShop(play, farmer);
        // The same item is looked up in the reopened shop: its stock of three is back after one
        // night, so selling out holds only for the day.
        play.ExpectEqual(3, FarmingShopUtility.GetAvailableItemStock(screen.GetShop(), item));
        await play.Press(Key.Escape);
        await play.Until(() => HasControl);

        play.Step("A cosmetic bought is put on at once");
        // Barnaby's shop stands from the start in no slot; his screen is opened as his stall opens it.
        var supplies = FarmingShopListScreen.Create("screen_shop_home_supply")!;
        supplies.GetShop().VendorData = Assets.Require<FarmingVendorData>("vendor_home_supply");
        await play.Seconds(1.5f);
        await play.ClickText("Rugs");
        await play.Seconds(0.5f);
        var rug = supplies.FindItem(row => row.GetDisplayedItem()?.Name == "cosm_carpet_daisy")!;
        await play.Click((Component)rug);
        await play.Press(Key.Enter);
        await play.UntilFound("art_carpet_daisy", 2f);
        play.Expect(FarmingShopUtility.IsPermanentItemPurchased(rug.GetDisplayedItem()));
        play.Shot("cosmetic");

        play.Step("An owned rug goes back down without another purchase");
        // Another rug has to be laid first. Otherwise the daisy rug would still be lying there,
        // and finding it again would prove nothing.
        await play.Press(Key.DownArrow);
        await play.Press(Key.Enter);
        await play.UntilFound("art_carpet_melon", 2f);
        await play.Press(Key.UpArrow);
        // The counts are taken after the melon rug has been paid for, so what is compared covers
        // only the return to the daisy: no error, no purchase sound and no coins spent.
        errors = Audio.PostCount(FarmingShopUtility.ErrorSound);
        buys = Audio.PostCount(FarmingShopUtility.BuySound);
        var coins = Coins;
        await play.Press(Key.Enter);
        await play.UntilFound("art_carpet_daisy", 2f);
        play.ExpectEqual(
            (errors, buys, coins),
            (Audio.PostCount(FarmingShopUtility.ErrorSound), Audio.PostCount(FarmingShopUtility.BuySound), Coins)
        );

        // Reads whichever screen the variable `screen` holds when it is called, and that variable
        // is set anew when the shop is opened a second time. Only running rows count, so rows
        // hidden by a tab are left out.
        string Shown() =>
            string.Join(
                ' ',
                screen
                    .GetAllInChildren<FarmingStandardShopItem>()
                    .Where(row => row.IsRunning)
                    .Select(row => row.AssignedItem.Name)
            );
    }

    [Playthrough("economy-night-shop", Scene = Farm)]
    public static async Task DudidShowsHisCardsAndABoughtHelperComesToTheFarm(Player play)
    {
        var farmer = await Arrive(play);
        ShopFTUEManager.SetFTUEComplete(Assets.Require<FarmingVendorData>("vendor_seed_shop"));
        ShopFTUEManager.SetFTUEComplete(DudidShop.GetVendorData());
        // With the first axe owned, the next one is paid for partly in wood.
        Give("tool_axe_1");
        var shop = await BrowseTheNightShop(play, farmer);
        await play.Seconds(1f);
        var wood = play.Find("Panel/Wood/Label")!.Require<Label>();
        // The label must follow the purse. It is compared once as the shop opens and again a frame
        // after the wood has changed, which leaves no room for a label that is filled only on
        // opening.
        play.ExpectEqual(FarmingCurrencyManager.GetCurrency("wood").ToString(), wood.Text);
        FarmingCurrencyManager.AddCurrency("wood", 7);
        await play.Frames(1);
        play.ExpectEqual(FarmingCurrencyManager.GetCurrency("wood").ToString(), wood.Text);
        // A woodpile grouped as the coins beside it are, not a run of digits.
        FarmingCurrencyManager.AddCurrency("wood", 12500);
        await play.Frames(1);
        // Equality with the formatter shows that the label uses the common format, and the comma
        // asked for below shows that the amount was large enough for grouping to appear at all.
        play.ExpectEqual(
            FarmingCurrencyUtility.FormatAmount(FarmingCurrencyManager.GetCurrency("wood"), "en"),
            wood.Text
        );
        play.Expect(wood.Text.Contains(','), $"the woodpile reads {wood.Text}");
        play.Shot("shop");

        play.Step("A card that costs wood leaves the counting of it to the market's own woodpile");
        var dearInWood = shop.ListItems.First(row =>
            FarmingShopUtility.GetItemPrice(shop, row.AssignedItem).GetCurrencyTypes().Contains("wood")
        );
        await SelectCard(play, shop, dearInWood);
        var hudWood = Stage
            .FindAll<FarmingCurrencyCounter>()
            .Count(static counter => counter.IsVisible && counter.CurrencyDisplayValue?.Name == "wood");
        play.ExpectEqual(0, hudWood, "HUD counters of wood beside the market's own");

        play.Step("The page buttons move by three cards");
        // Works out the selected card's place in the strip each time it is called, so the same
        // call serves before and after a page turn. With nothing selected the result is -1.
        int Selected() => shop.ListItems.ToList().IndexOf(shop.SelectedRow!);
        var first = Selected();
        await play.Click("Panel/Next");
        await play.Seconds(1f);
        play.ExpectEqual(first + 3, Selected());
        play.Shot("next-page");
        await play.Click("Panel/Previous");
        await play.Seconds(1f);
        play.ExpectEqual(first, Selected());

        play.Step("A tool's card is lifted and flipped, and goes back");
        var tool = shop.ListItems.First(row => row.AssignedItem is ToolItem && !row.IsSoldOut);
        await SelectCard(play, shop, tool);
        // The way out would show through the card's column of words and buttons.
        var goodNight = "QVM_SHOP_GOOD_NIGHT".Localized();
        play.Expect(play.Sees(goodNight), "the way out shows while browsing");
        // A row's own buy button is the pointer's, so on keys only the strip tells which key lifts the card.
        var strip = Farmer.ShownHints.Select(static item => item.Transform.Find("Name")!.Require<Label>().Text);
        play.Expect(
            strip.Contains("QVM_GUIDE_INSPECT".Localized()),
            $"the strip names the key that lifts a card: {string.Join(" | ", strip)}"
        );
        await play.Press(Key.Enter);
        var card = await play.UntilFound<DudidShopItemCardScreen>();
        // The shade behind the card eases in on real time, up to 0.8 in 0.2 s: its second half takes 0.1 s.
        var shade = card.Transform.Find("Panel/Shade")!.SceneObject.Require<Image>();
        // The shade's first reading has to be low; if it were already dark, the timing that
        // follows would measure nothing.
        play.Expect(shade.Alpha < 0.2f, $"the shade starts nearly clear, not at {shade.Alpha:0.00}");
        // Timing from 0.4 to 0.8 leaves out the frames that passed while the card was being found.
        // The small allowance at the upper end is for floating-point values that come to rest just
        // under 0.8.
        await play.Until(() => shade.Alpha >= 0.4f, 1f);
        var halfway = Time.UnscaledNow;
        await play.Until(() => shade.Alpha >= 0.8f - 1e-4f, 1f);
        var secondHalf = Time.UnscaledNow - halfway;
        play.Expect(
            MathF.Abs(secondHalf - 0.1f) < 0.02f,
            $"the shade's second half takes 0.1 s, not {secondHalf:0.000} s"
        );
        await play.Seconds(1.5f);
        play.ExpectEqual(0.8f, shade.Alpha);
        play.Shot("inspected");
        play.Expect(!play.Sees(goodNight), "the shop behind a held card fades out of its way");
        // The back button is for the pointer; on the keyboard the cancel key goes back.
        await play.Press(Key.Escape);
        // The card's end is not enough: the shop stays busy until the card is back in its place,
        // and only then can the selection be relied on.
        await play.Until(() => !card.IsAlive && !shop.IsBusy, 3f);
        play.Expect(shop.SelectedRow == tool, "the card goes back to its place");
        await play.UntilText(goodNight, 1f);

        play.Step("A card out of reach only sounds the error");
        var helper = shop.ListItems.First(row => row.AssignedItem is HelperCharacterItem && !row.IsSoldOut);
        var price = FarmingShopUtility.GetItemPrice(shop, helper.AssignedItem).GetValue("coin");
        // One coin too few is the closest case that must still be refused. The later step pays
        // with exactly the price, so the two together pin down the limit.
        FarmingCurrencyManager.SetCurrency("coin", price - 1);
        await SelectCard(play, shop, helper);
        var errors = Audio.PostCount(FarmingShopUtility.ErrorSound);
        // A card's own buy button is for the pointer.
        await play.ClickAt(new Vector2(150f, 100f));
        // The button is waited for because it belongs to the pointer and need not be there while
        // keys are in use; the click before this one switches over.
        await play.Click(await play.UntilFound($"{helper.SceneObject.Name}/Buy", 2f));
        await play.Seconds(0.5f);
        play.ExpectEqual(errors + 1, Audio.PostCount(FarmingShopUtility.ErrorSound));
        play.Expect(Stage.Find<DudidShopItemCardScreen>() is null && shop.SelectedRow == helper);

        play.Step($"Buying {helper.AssignedItem.Name}");
        FarmingCurrencyManager.SetCurrency("coin", price);
        await play.Click(helper.SceneObject);
        card = await play.UntilFound<DudidShopItemCardScreen>();
        await play.Seconds(1.5f);
        await play.ClickText("Buy");
        // The clock starts right after the click on Buy and includes the half second spent on the
        // picture. The card has to be gone 2.1 to 2.4 s after the click.
        var bought = Time.UnscaledNow;
        await play.Seconds(0.5f);
        play.Shot("rescued");
        await play.Until(() => !card.IsAlive, 4f);
        play.Expect(Time.UnscaledNow - bought is > 2.1f and < 2.4f, "the card leaves after 2.2 s");
        play.ExpectEqual(0, Coins);
        // The helper is paid for by now, as the empty purse shows, but joins the farm only with
        // the morning. Counting zero here and one afterwards checks both sides of that.
        play.Expect(Stage.FindAll<FarmingHelperBase>().Length == 0, "the helper is not on the farm before the morning");

        await farmer.SeeNightThrough(0);
        await play.Until(() => Stage.FindAll<FarmingHelperBase>().Length == 1, 5f);
        await play.Seconds(1f);
        play.Shot("morning");
    }

    [Playthrough("economy-watering-can", Scene = Farm)]
    public static async Task DudidSellsTheCanBackOnTheFirstNightAndTheListTicksItOff(Player play)
    {
        var farmer = await Arrive(play);
        ShopFTUEManager.SetFTUEComplete(DudidShop.GetVendorData());
        var can = Assets.Require<DoruzovOzadezaravMissionBase>("mis_todo_watering_can");
        play.Expect(!FarmingBehaviour.Inventory.HasPermanentItem("tool_watercan_1"), "the theft took the can");
        await play.Press(Key.Tab);
        var list = await play.UntilFound<FarmingMissionsScreen>();
        // The list does not let itself be closed from its first moment, so Escape is held back
        // until it says that it may be.
        await play.Until(list.IsClosingAllowed);
        play.Expect(can.IsActive && play.Sees("Get a watering can"), "the first list asks for a can");
        await play.Press(Key.Escape);
        await play.Until(() => HasControl);

        play.Step("The first night's market has the can, at its price");
        var price = InventoryItem.Find("tool_watercan_1")!.LegacyShopBuyPrice;
        // The purse holds exactly the can's price. Buying it therefore leaves zero, and whatever
        // is in the purse afterwards must be the task's reward.
        FarmingCurrencyManager.SetCurrency("coin", price);
        // Noted before bed, because SeeNightThrough wants the day on which the night began.
        var night = Day;
        var shop = await BrowseTheNightShop(play, farmer);
        // FirstOrDefault lets a missing can reach the check as null and fail with its message,
        // where First would throw without naming the can.
        var row = shop.ListItems.FirstOrDefault(static row => row.AssignedItem.Name == "tool_watercan_1");
        play.Expect(row is { IsSoldOut: false }, "Dudid offers the can");
        play.ExpectEqual(price, FarmingShopUtility.GetItemPrice(shop, row!.AssignedItem).GetValue("coin"));
        await SelectCard(play, shop, row);
        play.Shot("offered");

        play.Step("Buying it ticks the task off and pays its reward");
        await play.Press(Key.Enter);
        var card = await play.UntilFound<DudidShopItemCardScreen>();
        await play.Seconds(1.5f);
        await play.ClickText("Buy");
        await play.Until(() => !card.IsAlive, 4f);
        play.Expect(FarmingBehaviour.Inventory.HasPermanentItem("tool_watercan_1"), "the can is the hero's again");
        play.Expect(can.IsClaimed, "the task is done");
        play.ExpectEqual(can.FirstReward, Coins);
        await farmer.SeeNightThrough(night);

        play.Step("The new can gets a dry morning, and the list shows the task ticked");
        play.Expect(FarmingWeather.IsClear, "a new can gets a dry day");
        await play.Press(Key.Tab);
        list = await play.UntilFound<FarmingMissionsScreen>();
        await play.Until(list.IsClosingAllowed);
        await play.Seconds(0.8f);
        play.Expect(
            Stage
                .FindAll<FarmingMissionItem>()
                .Any(static item => item.Mission.Name == "mis_todo_watering_can" && item.IsCompleted),
            "the list shows the can ticked"
        );
        play.Shot("ticked");
    }

    [Playthrough("economy-night-shop-paused", Scene = Farm)]
    public static async Task ThePauseScreenOverTheNightShopKeepsTheKeys(Player play)
    {
        var farmer = await Arrive(play);
        await farmer.GoToBed();
        var shop = await UntilTheNightShop(play);
        // The cards are still being dealt, on real time, behind the pause screen that a lost focus brings up.
        await play.SetFocus(false);
        await play.SetFocus(true);
        await play.UntilFound<FarmingSimplePauseScreen>();
        // Three seconds let the dealing run its course behind the pause screen. That is the moment
        // at which the shop could take the selection, and with it the keys, from the pause button.
        await play.Seconds(3f);
        play.Shot("paused");
        await play.Press(Key.Enter);
        await play.Seconds(1f);
        play.Expect(Stage.Find<FarmingSimplePauseScreen>() is null, "the pause screen's button takes the key");
        play.Expect(shop.GetInspectScreen() is null, "no card is lifted behind the pause screen");
        // The first choice that the cards were due on being dealt must be in place once the pause
        // screen has gone, or the keyboard would have nothing to act on.
        play.Expect(shop.SelectedRow == shop.ListItems[0], "the dealt cards get their first choice back");
    }

    [Playthrough("economy-night-shop-greeting", Scene = Farm)]
    public static async Task TheKeyThatHurriesDudidsGreetingLiftsNoCard(Player play)
    {
        var farmer = await Arrive(play);
        ShopFTUEManager.SetFTUEComplete(DudidShop.GetVendorData());
        await farmer.GoToBed();
        var shop = await UntilTheNightShop(play);
        await play.Until(() => !shop.IsBusy && shop.SelectedRow is not null, 3f);
        // This is a precondition: a card is selected while the greeting is still up. Without both
        // at once, the key press below would not show which of the two takes the key.
        play.Expect(Stage.Find<FarmingDialoguePrompt>() is not null, "Dudid still greets the player as the cards come");
        await play.Seconds(0.6f);
        play.Shot("greeting");
        var words = shop.SelectedRow!.Transform.Find("Details/Price")!.SceneObject;
        play.Expect(!words.IsActive, "the chosen card's price and words wait under Dudid's welcome");

        play.Step("The action key only hurries the greeting away, though a card is selected");
        await play.Press(Key.Space);
        await play.Until(static () => Stage.Find<FarmingDialoguePrompt>() is null, 2f);
        // Half a second is left for a card that the same key might have lifted by mistake, since
        // checking in the same frame could miss it.
        await play.Seconds(0.5f);
        play.Expect(shop.GetInspectScreen() is null, "no card is lifted by the key that closed the greeting");
        play.Expect(words.IsActive, "and show once it has gone");
        play.Shot("greeted");

        play.Step("The next press lifts the selected card");
        // The same key lifts a card now, which shows that the first press was taken by the
        // greeting and that the key was not simply dead.
        await play.Press(Key.Space);
        await play.UntilFound<DudidShopItemCardScreen>();
    }

    [Playthrough("economy-night-shop-wheel", Scene = Farm)]
    public static async Task TheWheelTurnsDudidsStripACardANotch(Player play)
    {
        var farmer = await Arrive(play);
        ShopFTUEManager.SetFTUEComplete(DudidShop.GetVendorData());
        var shop = await BrowseTheNightShop(play, farmer);
        // Dudid's greeting goes by itself.
        await play.Until(static () => Stage.Find<FarmingDialoguePrompt>() is null, 5f);
        var strip = play.Find("Panel/Strip")!;
        var tweener = strip.Require<ScrollRectTweener>();
        // These are the scroll positions at which a card stands in the middle. Cards near the ends
        // cannot be centred, so their positions are clamped to 0 or 1 and merged: -0.1, 0 and 0.2
        // become the two stops 0 and 0.2. An index into this list is thus a stop, not a card's
        // number.
        var rests = shop
            .ListItems.Select(row => Math.Clamp(tweener.CalculateFittingNormalizedPosition(row.UIRect, true).X, 0f, 1f))
            .Distinct()
            .ToList();
        play.Expect(rests.Count > 4, "the strip has cards to scroll through");
        await play.MoveMouse(play.ScreenPoint(strip));
        // The strip need not begin at the first stop, so the nearest one to its present position
        // becomes the base for the steps below.
        var start = rests.IndexOf(rests.MinBy(rest => MathF.Abs(rest - shop.ScrollPosition)));

        async Task ComesToRestAt(int rest, string after)
        {
            await play.Seconds(1f);
            play.Expect(
                MathF.Abs(shop.ScrollPosition - rests[rest]) < 1e-3f,
                $"{after}, the strip rests with a card in the middle, at {rests[rest]:0.000}, not {shop.ScrollPosition:0.000}"
            );
        }

        play.Step("A notch moves on by one card, and a second by one more");
        await play.Scroll(-1f);
        await ComesToRestAt(start + 1, "after a notch");
        play.Shot("notch");
        // The second of these notches arrives two frames after the first, while the strip is still
        // moving. It must count from where the strip is going and not from where it is, which
        // makes start + 3 in all.
        await play.Scroll(-1f);
        await play.Frames(2);
        await play.Scroll(-1f);
        await ComesToRestAt(start + 3, "after two more");

        play.Step("A touch pad's slivers of a notch add up, and back the other way");
        // Slivers of 0.4 add up to 0.4, 0.8 and 1.2. Nothing moves after the first, the third
        // completes one notch back to start + 2, and 0.2 is left over.
        await play.Scroll(0.4f);
        await ComesToRestAt(start + 3, "after less than a notch");
        await play.Scroll(0.4f);
        await play.Scroll(0.4f);
        await ComesToRestAt(start + 2, "after a notch in slivers");
        await play.Scroll(30f);
        await ComesToRestAt(0, "past the first card");

        play.Step("What is left of the slivers does not eat into a notch the other way");
        // The remainder left by scrolling one way must be dropped when the wheel turns the other
        // way. If it were kept, -1 and 0.2 would make only -0.8, short of a notch, and the strip
        // would stay at the first stop.
        await play.Scroll(-1f);
        await ComesToRestAt(1, "after a notch back");
    }

    /// <summary>Goes to bed and on through the night to Dudid's shop, past his greeting, to where a row can be chosen.</summary>
    private static async Task<FarmingDudidShopScreen> BrowseTheNightShop(Player play, Farmer farmer)
    {
        await farmer.GoToBed();
        var shop = await UntilTheNightShop(play);
        // Escape hurries the talk along, and the loop ends only when the shop is idle and has a
        // selected card. Both are needed, as SelectCard steers from the current selection.
        for (var presses = 0; !await play.Within(1f, () => !shop.IsBusy && shop.SelectedRow is not null); presses++)
        {
            play.Expect(presses < 10, "Dudid lets the player browse");
            await play.Press(Key.Escape);
        }
        return shop;
    }

    private static async Task SelectCard(Player play, FarmingDudidShopScreen shop, FarmingShopDudidListItem card)
    {
        // Moves by one card per press and works out the direction anew each time, so it gets there
        // from either side. If nothing is selected, the index of -1 sends it to the right. Twenty
        // presses without arriving count as a failure.
        for (var presses = 0; shop.SelectedRow != card; presses++)
        {
            play.Expect(presses < 20, $"{card.AssignedItem.Name} can be reached");
            var ahead = shop.ListItems.ToList().IndexOf(card) > shop.ListItems.ToList().IndexOf(shop.SelectedRow!);
            await play.Press(ahead ? Key.RightArrow : Key.LeftArrow);
            await play.Seconds(0.3f);
        }
        await play.Seconds(0.8f);
    }

    [Playthrough("economy-speed-boost", Scene = Farm)]
    public static async Task ZoomBootsLastTheDayAndShowTheirCard(Player play)
    {
        var farmer = await Arrive(play);
        ShopFTUEManager.SetFTUEComplete(Assets.Require<FarmingVendorData>("vendor_seed_shop"));
        // Walked before the boots are given, this is the measure for the two later strides.
        // Working with ratios keeps the check valid if the hero's ordinary pace is changed.
        var usual = await Stride(play, farmer);

        play.Step("The boots come out of a flower pot, so their card shows for a second");
        Give("pwr_speed");
        var card = await play.UntilFound<NewPowerUpCardScreen>(2f);
        // The clock starts when the card has been found, not when it was made, and the picture's
        // half second lies within it. Hence the window from 0.95 to 1.6 s for a card shown for 1
        // s.
        var shown = Time.UnscaledNow;
        await play.Seconds(0.5f);
        play.Shot("card");
        play.Expect(
            card.CurrentCardInstance is { CardSpriteA: not null, CardSpriteB: not null },
            "the card has both sides"
        );
        await play.Until(() => !card.IsAlive, 3f);
        play.Expect(Time.UnscaledNow - shown is > 0.95f and < 1.6f, "the card shows for 1 s");
        await play.Until(() => HasControl, 5f);

        var boosted = await Stride(play, farmer);
        // The boots must make the hero 1.3 times as fast, give or take 0.04. The same tolerance
        // around 1 is asked for after the night, when the effect has to be gone.
        play.Expect(MathF.Abs(boosted / usual - 1.3f) < 0.04f, $"{boosted / usual:0.00} times as fast");

        await farmer.Sleep();
        var nextDay = await Stride(play, farmer);
        play.Expect(MathF.Abs(nextDay / usual - 1f) < 0.04f, $"{nextDay / usual:0.00} times as fast the next day");
    }

    /// <summary>How far the hero walks in half a second at full speed.</summary>
    private static async Task<float> Stride(Player play, Farmer farmer)
    {
        // The strip of ground to the right of the start is cleared so that nothing stops the hero
        // on the way. The first half second of walking is not measured, since the hero may still
        // be gathering speed; only the second half counts.
        Clear(new RectInt(33, 9, 12, 3));
        await farmer.StandAt(34, 10);
        play.Down(Key.D);
        await play.Seconds(0.5f);
        var from = Hero.WorldPosition2D;
        await play.Seconds(0.5f);
        var to = Hero.WorldPosition2D;
        play.Up(Key.D);
        await play.Until(() => HasControl, 3f);
        return Vector2.Distance(from, to);
    }

    [Playthrough("economy-fever", Scene = Farm)]
    public static async Task FiveSparklesBringTwentySecondsOfRegrowth(Player play)
    {
        var farmer = await Arrive(play);
        SkipLessonPopUps();
        ShopFTUEManager.SetFTUEComplete(Assets.Require<FarmingVendorData>("vendor_seed_shop"));
        var fever = FarmingFeverMode.GetInstance()!;
        Clear(new RectInt(30, 6, 16, 10));
        await farmer.StandAt(38, 10);
        play.ExpectEqual(5, FarmingFeverMode.GetFeverMax());
        // Seen from the hero at (38, 10), the near crop is about 2.8 cells away and the far one
        // about 7.2, so they lie on either side of the reach of 4. Both must be unripe at first,
        // or the ripening would prove nothing.
        var near = Place<FarmingWorldCrop>("worldcrop_corn", 40, 12);
        var far = Place<FarmingWorldCrop>("worldcrop_corn", 44, 14);
        play.Expect(!near.IsCollectEnabled && !far.IsCollectEnabled);

        // Four points and then one more check the threshold of 5 from below and on the mark.
        FarmingFeverMode.SpawnFeverPoints(4, Hero.SceneObject, null);
        await play.Until(() => fever.CurrentFeverPoints == 4, 5f);
        play.Expect(!FarmingFeverMode.IsInFeverMode, "four points are not enough");
        FarmingFeverMode.SpawnFeverPoints(1, Hero.SceneObject, null);
        await play.Until(() => FarmingFeverMode.IsInFeverMode, 5f);
        var began = Time.Now;
        // Either sign will do, because a ripened crop near the hero may already have been
        // harvested and be gone by the time of the look.
        await play.Until(() => near.IsCollectEnabled || !near.IsAlive, 3f);
        await play.Seconds(1f);
        play.Shot("fever");
        play.Expect(far.IsAlive && !far.IsCollectEnabled, "a crop beyond 4 units is left to grow");

        await play.Until(() => !FarmingFeverMode.IsInFeverMode, 25f);
        play.Expect(MathF.Abs(Time.Now - began - 20f) < 0.3f, $"the fever lasts 20 s, not {Time.Now - began:0.0}");
        play.Expect(fever.IsOnCooldown && MathF.Abs(fever.CurrentFeverCooldownTime - 300f) < 0.5f);
        // Five points would have been enough for the first fever. Given during the cooldown, they
        // must neither start another nor be saved up for later, and the next fever already asks
        // for 15.
        FarmingFeverMode.SpawnFeverPoints(5, Hero.SceneObject, null);
        await play.Seconds(3f);
        play.Expect(
            !FarmingFeverMode.IsInFeverMode && fever.CurrentFeverPoints == 0,
            "no points count in the cooldown"
        );
        play.ExpectEqual(15, FarmingFeverMode.GetFeverMax());
        // The cooldown is already 3 s old, from the wait above, so 297 of its 300 s are left. The
        // message adds the 3 s again to name the whole length.
        var cooled = Time.Now;
        await play.Until(() => !fever.IsOnCooldown, 320f);
        play.Expect(
            MathF.Abs(Time.Now - cooled - 297f) < 1f,
            $"the cooldown lasts 300 s, not {Time.Now - cooled + 3f:0}"
        );

        await farmer.Sleep();
        play.ExpectEqual(15, FarmingFeverMode.GetFeverMax());
    }

    [Playthrough("economy-chain", Scene = Farm)]
    public static async Task AChainOfTwelveCropsPaysTwentyEachAndAGem(Player play)
    {
        var farmer = await Arrive(play);
        SkipLessonPopUps();
        Clear(new RectInt(30, 6, 16, 10));
        // Twelve ripe crops stand side by side in columns 33 to 44, right beside the spot in
        // column 32 where the hero will stand, so harvesting the first can run along the whole
        // row.
        var crops = Enumerable.Range(33, 12).Select(x => PlantRipe("corn", x, 10)).ToArray();
        var reached = Enumerable.Range(0, 12).Select(_ => 0f).ToArray();
        for (var i = 0; i < crops.Length; i++)
        {
            // Each handler needs an index of its own. The loop variable is shared by them all and
            // would be 12 by the time a crop is collected, past the end of the array.
            var index = i;
            crops[i].OnCollected += _ => reached[index] = Time.Now;
        }
        FarmingCombo? chain = null;
        // Only the first combo to end is kept, so a later one cannot replace the score that is
        // checked.
        FarmingComboManager.OnComboEnded += combo => chain ??= combo;
        var coins = Coins;
        var paidAt = 0f;
        // Zero stands for not yet paid, here as in `reached`. Only the first payment sets the
        // time, and later ones leave it alone.
        FarmingCurrencyManager.OnCurrencyAdded += (_, _) => paidAt = paidAt == 0f ? Time.Now : paidAt;
        FarmingCollectableCurrencyManager.RemoveAll(Pickup.None);

        await farmer.StandAt(32, 10);
        await play.ClickWorld(Cell(33, 10).WorldPosition);
        await play.Until(() => chain is not null, 10f);
        play.Shot("chain");
        play.Expect(reached.All(time => time > 0f), "the chain reaches every crop");
        // The first crop is the hero's; the chain reaches the other eleven.
        play.ExpectEqual(11 * 20f, chain!.Score);
        // Eleven crops at 20 make 220, and the purse must have grown by just that, so the hero's
        // own first crop adds nothing.
        play.ExpectEqual(coins + 220, Coins);
        // The crops are collected one after another, so the latest time marks the end of the
        // chain, and the payment is measured from there.
        var last = reached.Max();
        play.Expect(
            MathF.Abs(paidAt - last - 0.8f) < 0.1f,
            $"the coins come 0.8 s after the last crop, not {paidAt - last:0.00}"
        );
        await play.Seconds(1f);
        play.ExpectEqual(1, Pickups.Count(pickup => pickup.CollectableType == Pickup.Gem));
        play.Shot("gem");
    }

    /// <summary>Land that the purse cannot pay for is refused in words that say how many coins are still to find.</summary>
    [Playthrough("economy-land-too-dear", Scene = Farm)]
    public static async Task LandTooDearSaysHowManyCoinsAreMissing(Player play)
    {
        var farmer = await Arrive(play);
        FarmingCurrencyManager.SetCurrency(FarmingCurrencyUtility.Coin, 10);
        await farmer.StandAt(26, 16);
        await play.ClickWorld(Cell(23, 16).WorldPosition);
        // The answer is not looked at. If no offer comes up within 4 s, the loop below has nothing
        // to close, and the wait for the notice decides the outcome.
        await play.Within(4f, () => UIManagerBase.HasAnyScreen);
        for (var presses = 0; UIManagerBase.HasAnyScreen; presses++)
        {
            play.Expect(presses < 15, "the offer comes to an end");
            await play.Press(Key.Enter);
            await play.Seconds(0.5f);
        }
        var notice = Stage.Find<FarmingCornerNotice>()!;
        await play.Until(() => notice.Shown?.Contains("more to go") == true, 5f);
        play.Expect(!FarmingLotManager.IsLotAcquired("lot_meadow"), "the land stays unsold");
        play.Shot("too-dear");
    }

    [Playthrough("economy-land-by-keys", Scene = Farm)]
    public static async Task ABoughtLotsSignOffersNoMore(Player play)
    {
        var farmer = await Arrive(play);
        FarmingCurrencyManager.AddCurrency("coin", 5000);
        var hands = new Story.ButtonHands(play, usesGamepad: false);
        var hint = "QVM_ACTIONHINT_BUY_LAND".Localized();
        await farmer.StandAt(26, 16);
        await hands.Work(Cell(23, 16));
        // The cell is noted while the sign still stands, so the checks after the purchase look at
        // the same spot even though there is nothing left on it to face.
        var sign = Hero.GetTargetCell()!;
        play.Expect(
            FarmingWorldInteractable.GetFirstInteractableInCell(sign.WorldCoordinate) is FarmingLotVendor,
            "the hero faces the sign"
        );
        await SayYes(play, () => FarmingLotManager.IsLotAcquired("lot_meadow"));
        await play.Seconds(1.5f);
        play.Shot("bought");
        play.Expect(!play.Sees(hint), $"nothing offers to \"{hint}\" once the lot is bought");
        play.Expect(FarmingWorldInteractable.GetFirstInteractableInCell(sign.WorldCoordinate) is null);
        var coins = Coins;
        // The key that opened the sale is pressed again on the empty spot. Neither a screen nor a
        // change in the purse may follow, which covers a sign that is out of sight but still at
        // work.
        await play.Press(Key.Space);
        await play.Seconds(1f);
        play.Expect(!UIManagerBase.HasAnyScreen && Coins == coins, "the spot where the sign stood sells nothing");
    }

    [Playthrough("economy-land", Scene = Farm)]
    public static async Task ALotOpensAtOnceAnExpansionAtNightAndABuildingByMorning(Player play)
    {
        var farmer = await Arrive(play);
        ShopFTUEManager.SetFTUEComplete(Assets.Require<FarmingVendorData>("vendor_seed_shop"));
        FarmingCurrencyManager.AddCurrency("coin", 20000);

        // Sorting the names makes the check independent of the order in which the vendors are
        // found. It also rules out a third lot being on sale from the start.
        play.ExpectEqual(
            "lot_cove lot_meadow",
            string.Join(' ', Stage.FindAll<FarmingLotVendor>().Select(vendor => vendor.LotName).Order())
        );

        play.Step("The meadow's vendor sells it, and it opens at once");
        await farmer.StandAt(26, 16);
        await play.ClickWorld(Cell(23, 16).WorldPosition);
        await SayYes(play, () => FarmingLotManager.IsLotAcquired("lot_meadow"));
        // Tilling is both the test and a change: the cell that answers true is tilled from here
        // on, and the same cell is looked at again after the restart.
        play.Expect(Cell(25, 11).PerformFullTill(), "the meadow can be tilled");

        play.Step("More land is bought in the shop, and comes at the day's end");
        var supplies = FarmingShopListScreen.Create("screen_shop_home_supply")!;
        supplies.GetShop().VendorData = Assets.Require<FarmingVendorData>("vendor_home_supply");
        await play.Seconds(1.5f);
        await play.Click((Component)supplies.FindItem(row => row.GetDisplayedItem()?.Name == "upg_lotexpansion_1")!);
        await play.Press(Key.Enter);
        await play.Seconds(0.5f);
        play.Shot("expansion");
        // The purchase is on record at once, but the land is not yet the hero's. The check after
        // closing the shop covers the second half, and the morning brings the land.
        play.Expect(FarmingShopUtility.IsPermanentItemPurchased(InventoryItem.Find("upg_lotexpansion_1")));
        await play.Press(Key.Escape);
        await play.Until(() => HasControl);
        play.Expect(!FarmingLotManager.IsLotAcquired("lot_orchard"), "the new land waits for the night");

        play.Step("Barnaby's shop is ordered, and stands by morning");
        var building = FarmingWorldBuildingStateData.GetBuilding("building_homeSupply")!;
        await farmer.StandAt(20, 16);
        await play.ClickWorld(Cell(18, 18).WorldPosition);
        // Two questions are asked about the same building. IsBuildingConstructed by its ID turns
        // true with the order and ends the talk here, while IsConstructed on the building itself
        // stays false until the night is over.
        await SayYes(play, () => FarmingWorldBuildingStateData.IsBuildingConstructed(building.BuildingID));
        play.Expect(!building.IsConstructed(), "nothing is built before the night");
        // The number of letters before the night marks where the new ones begin, so an older
        // letter cannot stand in for the two that are expected.
        var letters = FarmingMailManager.GetMailData().Length;

        await farmer.Sleep();
        play.Expect(FarmingLotManager.IsLotAcquired("lot_orchard") && building.IsConstructed());
        var news = FarmingMailManager.GetMailData()[letters..].Select(letter => letter.LayoutID).ToArray();
        play.Expect(
            news.Contains("mail_layout_Builders")
                && news.Any(layout => layout.Contains("homeSupply", StringComparison.OrdinalIgnoreCase)),
            $"the builders and the shop write, but the letters are {string.Join(", ", news)}"
        );
        await farmer.StandAt(20, 16);
        play.Shot("built");
        play.Restart(TheLandAndTheShopStay);
    }

    private static async Task TheLandAndTheShopStay(Player play)
    {
        await Arrive(play);
        play.Expect(FarmingLotManager.IsLotAcquired("lot_meadow") && FarmingLotManager.IsLotAcquired("lot_orchard"));
        play.Expect(FarmingWorldBuildingStateData.GetBuilding("building_homeSupply")!.IsConstructed());
        // Soil that is still tilled is proof enough, and soil that is not may be tilled now;
        // either shows that the meadow still belongs to the farm. The second half runs only if the
        // first is false.
        play.Expect(Cell(25, 11).IsTilled || Cell(25, 11).PerformFullTill(), "the meadow is still the farm's");
    }

    /// <summary>
    /// A tool bought a level up is named and described as its next level in the row and beside it. Each level is
    /// refused one coin short, with the row greyed, and bought with exactly its price; the top level is greyed too.
    /// </summary>
    [Playthrough("economy-tool-levels", Scene = Farm)]
    public static async Task BarnabysRowNamesTheNextLevelOfWhatWasBought(Player play)
    {
        await Arrive(play);
        ShopFTUEManager.SetFTUEComplete(Assets.Require<FarmingVendorData>("vendor_seed_shop"));
        var sickle = InventoryItem.Find("tool_sickle_1")!;
        var supplies = FarmingShopListScreen.Create("screen_shop_home_supply")!;
        supplies.GetShop().VendorData = Assets.Require<FarmingVendorData>("vendor_home_supply");
        await play.Seconds(1.5f);
        await play.ClickText("All");
        var row = (Component)supplies.FindItem(row => row.GetDisplayedItem() == sickle)!;
        var button = row.SceneObject.GetInChildren<FarmingButton>(includeInactive: true)!;
        await play.MoveMouse(play.ScreenPoint(play.Find("Stall/List")!));
        await play.Scroll(-30f);
        await play.Seconds(0.5f);
        await play.Click(row);
        await play.Seconds(0.6f);
        // The pattern asks for two blanks and two digits after the colon, so "In stock:  01" fits
        // and "In stock: 1" does not. Exactly one such text may be on screen.
        play.Expect(
            Sight.Texts().Count(static text => Regex.IsMatch(Sight.Plain(text), @"^In stock:  \d{2}$")) == 1,
            "what is left reads as two digits behind a blank, after the words and their colon"
        );
        // The level is read again after each purchase, so the loop climbs one level at a time and
        // ends at the top. A level that did not rise would already have stopped at the wait
        // inside.
        for (var level = Level(); level < ((PermanentItem)sickle).MaxLevel; level = Level())
        {
            // Name and price are kept before buying, because the same item answers with those of
            // its next level as soon as the purchase is through.
            var (bought, price) = (sickle.DisplayName, sickle.ShopBuyPrice!);
            play.Step($"{bought} for {price}, one coin short and then with exactly that");
            // The wood is given in full and the coins are one short, so a refusal can only be due
            // to the coins.
            FarmingCurrencyManager.SetCurrency("coin", price.GetValue("coin") - 1);
            FarmingCurrencyManager.SetCurrency("wood", price.GetValue("wood"));
            var errors = Audio.PostCount(FarmingShopUtility.ErrorSound);
            await play.Press(Key.Enter);
            await play.Seconds(0.4f);
            play.ExpectEqual((level, errors + 1), (Level(), Audio.PostCount(FarmingShopUtility.ErrorSound)));
            play.Expect(button.IsGreyedOut, "a row that cannot be paid for is greyed");

            FarmingCurrencyManager.AddCurrency("coin", 1);
            await play.Press(Key.Enter);
            await play.Until(() => Level() > level, 2f, $"{bought} is bought");
            // An empty purse in both currencies shows that the full price was taken, the wood as
            // well as the coins.
            play.ExpectEqual((0, 0), (Coins, FarmingCurrencyManager.GetCurrency("wood")));
            await play.Seconds(0.6f);
            // The new name must be there twice, in the row and in the heading, and the old one
            // nowhere. Two levels may share a name, and then the second condition is waived, since
            // the old name is also the new one.
            play.Expect(
                Reading(sickle.DisplayName) >= 2 && (bought == sickle.DisplayName || Reading(bought) == 0),
                $"the row and the heading read {sickle.DisplayName}, not {bought}"
            );
            play.Expect(play.Sees(sickle.DisplayDescription), $"the words are {sickle.DisplayName}'s");
        }
        play.Expect(Reading("In stock: -") == 1, "the top level is as sold out beside the row as in it");
        // A missing price object gives null, which is not equal to false. The check therefore asks
        // for an object that is there and switched off, and would also notice if it were renamed.
        play.Expect(
            supplies.SceneObject.Transform.Find("Panel/Stall/Page/Price")?.SceneObject.IsActive == false,
            "the top level has no next price"
        );
        play.Expect(button.IsGreyedOut, "the top level cannot be bought");
        play.Shot("top-level");

        int Level() => FarmingBehaviour.Inventory.GetPermanentItemLevel(sickle.Name);

        // Counts the texts on screen that read exactly like the name once their markup is
        // stripped, so a longer sentence that contains the name is not counted.
        static int Reading(string name) => Sight.Texts().Count(text => Sight.Plain(text) == name);
    }

    /// <summary>Says yes to whatever is asked, until something has come of it and the hero is free again.</summary>
    private static async Task SayYes(Player play, Func<bool> isDone)
    {
        // Gives the offer up to 4 s to appear, and goes on without it if need be. After that both
        // parts count: `isDone` for the result, and control of the hero for the end of the talk.
        // Enter goes out only while a screen is up, so it does not set off something on the farm.
        await play.Within(4f, () => UIManagerBase.HasAnyScreen);
        for (var presses = 0; !await play.Within(1f, () => isDone() && HasControl); presses++)
        {
            play.Expect(presses < 15, "the talk comes to an end");
            if (UIManagerBase.HasAnyScreen)
                await play.Press(Key.Enter);
        }
    }

    [Playthrough("economy-letters", Scene = Farm)]
    public static async Task ADatedLetterAndAGiftAreReadAndTheGiftTakenOnce(Player play)
    {
        var farmer = await Arrive(play);
        ShopFTUEManager.SetFTUEComplete(Assets.Require<FarmingVendorData>("vendor_seed_shop"));
        await farmer.Sleep();
        play.Expect(FarmingMailManager.HasMailWithLayout("mail_layout_Mum_01"), "Mum writes on the second day");
        var gift = InventoryItem.Find("reward_corn")!;
        // Written after the night, so that it comes behind Mum's letter and is the last in the
        // box, which is where the mailbox opens.
        FarmingMailManager.CreateMail(new FarmingMailData(["A present", "For the pantry."], gift));
        // A kind of crop that the hero does not have has no slot, and this counts as zero.
        var before = (FarmingBehaviour.Inventory.GetSlot(gift.Name)?.Count ?? 0);

        var mailbox = Stage.Find<FarmingWorldMailbox>()!;
        await farmer.StandAt(41, 15);
        await play.ClickWorld(mailbox.Position2D);
        var screen = await play.UntilFound<FarmingMailboxScreen>();
        await play.Seconds(0.8f);
        var letters = screen.MailData;
        play.ExpectEqual(letters.Length - 1, screen.CurrentIndex);
        play.ExpectEqual(FarmingMailData.AttachmentLayout, letters[^1].LayoutID);
        await play.Press(Key.Enter);
        await play.Seconds(1f);
        play.Expect(letters[^1].IsRead, "the gift's letter is open");
        await play.Seconds(0.5f);
        play.Shot("gift");
        var button = await play.UntilFound("Sheet/Gift", 2f);
        await play.Click(button);
        await play.Seconds(0.5f);
        play.ExpectEqual(before + 1, (FarmingBehaviour.Inventory.GetSlot(gift.Name)?.Count ?? 0));
        await ExpectTheGiftTaken(play);
        // The click goes to the place where the button stands on screen, as a second try by the
        // player would. The count must remain at one more than before.
        await play.ClickAt(play.ScreenPoint(button));
        await play.Seconds(0.5f);
        play.ExpectEqual(before + 1, (FarmingBehaviour.Inventory.GetSlot(gift.Name)?.Count ?? 0));

        var dated = Array.FindIndex(letters, letter => letter.LayoutID == "mail_layout_Mum_01");
        // The mailbox opened on the last letter, so the way to an earlier one is leftwards, one
        // press per letter.
        while (screen.CurrentIndex > dated)
            await play.Press(Key.LeftArrow);
        await play.Press(Key.Enter);
        await play.Seconds(1f);
        play.Shot("dated");
        play.Expect(letters[dated].IsRead, "Mum's letter is open");
        await play.Press(Key.Escape);
        await play.Until(() => HasControl);
        await farmer.Sleep();
        play.Restart(TheGiftIsNotGivenAgain);
    }

    [Playthrough("economy-letters-wheel", Scene = Farm)]
    public static async Task TheWheelTurnsTheLettersOneANotch(Player play)
    {
        await Arrive(play);
        // Three letters make sure that there are two to turn back to from the last one, whatever
        // else is in the box.
        for (var letter = 1; letter <= 3; letter++)
            FarmingMailManager.CreateMail(new FarmingMailData([$"Letter {letter}", "Hello."]));
        FarmingMailboxInteraction.OpenMailbox();
        var screen = await play.UntilFound<FarmingMailboxScreen>();
        await play.Seconds(0.8f);
        var last = screen.MailData.Length - 1;
        play.Expect(last >= 2, "there are letters to turn");

        // The letter chosen and the page shown are checked separately, since the index could be
        // right while the page has stopped between two letters. The page's centre must lie within
        // a pixel of the viewport's.
        async Task ComesToRestOn(int index, string over)
        {
            await play.Seconds(1f);
            var letters = play.Find("Panel/Letters")!.Require<ScrollView>();
            var page = letters.Content.GetChild(index).SceneObject.Require<UIRect>();
            var offset = Vector2.Distance(page.ScreenRect.Center, letters.Viewport.ScreenRect.Center);
            play.ExpectEqual(index, screen.CurrentIndex, $"the letter chosen by the wheel over {over}");
            play.Expect(offset < 1f, $"over {over}, the wheel leaves the letter {offset:0} pixels off the middle");
        }

        play.Step("A notch over the letter turns back by one, and so does one over the envelopes");
        await play.MoveMouse(play.ScreenPoint(play.Find("Panel/Letters")!));
        await play.Scroll(1f);
        await ComesToRestOn(last - 1, "the letter");
        play.Shot("turned");
        await play.MoveMouse(play.ScreenPoint(play.Find("Envelopes/Strip")!));
        // The wheel over the envelopes goes on from where the wheel over the letter left off: last
        // - 1, then last - 2.
        await play.Scroll(1f);
        await ComesToRestOn(last - 2, "the envelopes");

        play.Step("Slivers of a notch add up, and the wheel stops at the last letter");
        // Half a notch must leave the letter where it is, and the second half completes the notch
        // to last - 1. The 30 notches at the end go far beyond the box and have to stop at its
        // last letter.
        await play.Scroll(-0.5f);
        await ComesToRestOn(last - 2, "the envelopes");
        await play.Scroll(-0.5f);
        await ComesToRestOn(last - 1, "the envelopes");
        await play.Scroll(-30f);
        await ComesToRestOn(last, "the envelopes");
    }

    private static async Task TheGiftIsNotGivenAgain(Player play)
    {
        await Arrive(play);
        var letter = FarmingMailManager
            .GetMailData()
            .Last(letter => letter.LayoutID == FarmingMailData.AttachmentLayout);
        // The list pattern asks for exactly one attachment and for it to be used up, so a gift
        // that was lost or doubled by the restart fails as well as one that can be taken again.
        play.Expect(letter.IsRead && letter.AttachmentSlots is [{ Consumed: true }]);
        FarmingMailboxInteraction.OpenMailbox();
        var screen = await play.UntilFound<FarmingMailboxScreen>();
        var gift = Array.IndexOf(screen.MailData, letter);
        while (screen.CurrentIndex > gift)
            await play.Press(Key.LeftArrow);
        await play.Seconds(1f);
        play.Expect(play.Sees("A present"), "the gift's letter is shown");
        await ExpectTheGiftTaken(play);
        play.Shot("taken");
    }

    /// <summary>A taken gift stays on its letter, greyed, and names what it was.</summary>
    private static async Task ExpectTheGiftTaken(Player play)
    {
        // Used right after the gift is taken and again after a restart, so the greyed button has
        // to follow from the saved letter and not only from the click.
        var gift = await play.UntilFound("Sheet/Gift", 2f);
        play.Expect(!gift.Require<Button>().Interactable, "a taken gift cannot be taken again");
        play.ExpectEqual("Corn", gift.GetInChildren<Label>()?.Text);
    }

    /// <summary>
    /// Two first days are compared, the one the farm starts with and that of the next season, which
    /// is reached by skipping. The second also has to bring a letter that names the season in the
    /// player's language.
    /// </summary>
    [Playthrough("economy-objectives", Scene = Farm)]
    public static async Task ASeasonsFirstDaySetsCairnsOnOwnedLandApart(Player play)
    {
        await Arrive(play);
        ExpectCairns(play, "spring");
        play.Shot("spring");
        var next = FarmingBehaviour.Season.SeasonCycle[1];
        FarmingCheatManager.SkipSeason();
        // The skip goes on for a while after the season has changed, so both are waited for, and
        // then control of the hero, before the land is looked at.
        await play.Until(
            () => FarmingBehaviour.Season.CurrentSeasonType == next && !FarmingTimeOfDay.ForceSkipDay,
            30f
        );
        play.ExpectEqual(1, FarmingBehaviour.Season.CurrentDayNumber);
        await play.Until(() => HasControl, 30f);
        ExpectCairns(play, "volcanic");
        play.Shot("volcanic");
        // The first text of a letter is a key whose translation may hold places for further words,
        // and these are keys too. They are translated and filled in as the game would show them; a
        // "QVM_" that is left over would be a key without a translation. Letters without any text
        // count as empty.
        play.Expect(
            FarmingMailManager
                .GetMailData()
                .Select(static letter =>
                    letter.TextFields is [var title, ..]
                        ? string.Format(
                            title.Localized(),
                            [.. (letter.CustomData ?? []).Select(static word => word.Localized())]
                        )
                        : ""
                )
                .Any(title =>
                    title.Contains(FarmingBehaviour.Season.CurrentSeason.NameKey.Localized()) && !title.Contains("QVM_")
                ),
            "the season's letter names it"
        );
    }

    private static void ExpectCairns(Player play, string season)
    {
        var cells = World
            .GetAllChunks()
            .SelectMany(chunk => chunk.Cells.ToArray())
            .Where(cell => cell.IsComboObjective)
            .ToArray();
        // A cairn that covers several cells is found once for each of them, so the repeats are
        // dropped before the cairns are counted.
        var cairns = cells.Select(cell => cell.AttachedClutter!).Distinct().ToArray();
        play.Expect(
            cairns.Count(cairn => cairn.Name.Contains(season)) >= 3,
            $"{cairns.Length} cairns: {string.Join(", ", cairns.Select(cairn => cairn.Name))}"
        );
        play.Expect(cells.All(FarmingLotManager.IsCellWithinOwnedLots), "every cairn stands on owned land");
        // The cairns' areas are added up and must equal the number of cells that are marked. Three
        // cairns of 2 by 2 need 12 cells; if two of them overlapped in one cell, only 11 would be
        // marked. A cairn without bounds counts as a single cell.
        var area = cairns.Sum(cairn =>
            cairn.Get<CellBounds>() is { LocalRect: var rect } ? rect.Width * rect.Height : 1
        );
        play.ExpectEqual(area, cells.Length);
    }
}
