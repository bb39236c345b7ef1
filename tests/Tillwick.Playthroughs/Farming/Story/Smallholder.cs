using Tillwick.Farming.Creatures.Townsfolk;
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Crops.Seeds;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Nights;
using Tillwick.Farming.Economy.Shops;
using Tillwick.Farming.Economy.Shops.Rows;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Hero.States.Moving;
using Tillwick.Farming.Hero.States.Work;
using Tillwick.Farming.Missions.FirstVisits;
using Tillwick.Farming.Missions.Popups;
using Tillwick.Farming.Missions.Screens;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.UI.Dialogues;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Furniture;
using Tillwick.Farming.World.Items;

namespace Tillwick.Playthroughs.Farming.Story;

/// <summary>
/// Keeps the home lot as a careful player would: harvests what is ripe, waters what is dry, plants every seed that
/// comes along on soil it hoes for it, and goes to bed when the day's work is done.
/// </summary>
internal sealed partial class Smallholder(Player play, MouseHands hands)
{
    private const float Patience = 6f;

    /// <summary>As many seeds as a morning's work plants and waters, with time left over for the harvest.</summary>
    private const int MostSeedsADay = 16;

    public int Harvested { get; private set; }

    public int Planted { get; private set; }

    private readonly HashSet<FarmingWorldCrop> m_Refused = [];

    /// <summary>What was bought, by name, with the day of its first purchase.</summary>
    public Dictionary<string, int> FirstBought { get; } = [];

    /// <summary>Where Hazel's stall is clicked, and where the hero waits for it to open.</summary>
    private static readonly Vector2 SeedStall = new(28.5f, 19.5f);

    /// <summary>
    /// Goes to the seed stall when there is money to spend and bare soil to fill, and buys the seeds that pay best for
    /// what the purse holds: new kinds first, while there are any. On a night that a card falls due, its price stays
    /// in the purse.
    /// </summary>
    public async Task BuySeeds()
    {
        var room = Cells.Count(static cell => cell.IsClear || (cell.IsTilled && cell.GetAttachedEntity() is null));
        // On the day that the next card falls due, its coins stay in the purse for the night.
        var kept = IsCardDueTonight && m_NextCardCoins > 0 ? m_NextCardCoins + SpareForSeeds : 0;
        if (Farmer.Coins - kept < 10 || room < 4)
            return;
        // Hazel sleeps through wild weather, and no waiting opens her stall before it clears.
        var hazel = Stage
            .FindAll<FarmingShopVendor>()
            .MinBy(static vendor => Vector2.Distance(vendor.Transform.Position2D, SeedStall));
        if (hazel?.IsAvailableInWeatherCondition(FarmingBehaviour.Weather.CurrentWeatherCondition) == false)
            return;

        play.Step(
            $"To the seed stall with {Farmer.Coins} coins" + (kept > 0 ? $", {kept} of them kept for a card" : "")
        );
        // Only the walks and the clicks count as tries: her greeting takes a click or more for each of its lines.
        var (tries, until) = (0, Time.UnscaledNow + StallPatience);
        while (Stage.Find<FarmingShopListScreen>() is null)
        {
            play.Expect(Time.UnscaledNow < until, "Hazel's stall opens");
            if (Farmer.HasControl)
            {
                play.Expect(++tries <= 20, "Hazel's stall opens");
                if (IsInSight(SeedStall) && Vector2.Distance(HeroPosition, SeedStall) < 5f)
                {
                    await play.ClickWorld(SeedStall);
                    await play.Within(Patience, static () => UIManagerBase.HasAnyScreen);
                }
                else
                    await Toward(SeedStall);
            }
            else
                await Answer();
        }

        var screen = Stage.Find<FarmingShopListScreen>()!;
        await play.Seconds(1f);
        var shop = screen.GetShop();
        for (var seeds = 0; seeds < Math.Min(room, MostSeedsADay); seeds++)
        {
            var rows = screen
                .GetAllInChildren<FarmingStandardShopItem>()
                .Where(row =>
                    row is { IsRunning: true, SceneObject.IsActive: true, AssignedItem: SeedCreatureItem }
                    && FarmingShopUtility.GetAvailableItemStock(shop, row.AssignedItem) > 0
                    && FarmingShopUtility.GetItemLegacyPrice(shop, row.AssignedItem) <= Farmer.Coins - kept
                )
                .ToList();
            var best = rows.Where(row => !FirstBought.ContainsKey(row.AssignedItem.Name))
                .Concat(rows.OrderByDescending(row => Gain(shop, row.AssignedItem)))
                .FirstOrDefault();
            if (best is null)
                break;

            var item = best.AssignedItem;
            var coins = Farmer.Coins;
            // The list scrolls with the selection, so the arrows go down it to the row wanted.
            var list = screen
                .GetAllInChildren<FarmingStandardShopItem>()
                .Where(static row => row is { IsRunning: true, SceneObject.IsActive: true })
                .ToList();
            for (var presses = 0; screen.GetSelectedItem() != best; presses++)
            {
                play.Expect(presses < 2 * list.Count, $"the arrows reach {best.AssignedItem.Name}");
                var at = list.IndexOf((screen.GetSelectedItem() as FarmingStandardShopItem)!);
                await play.Press(at < list.IndexOf(best) ? Key.DownArrow : Key.UpArrow);
                await play.Seconds(0.2f);
            }

            await play.Press(Key.Enter);
            await play.Seconds(0.4f);
            if (Farmer.Coins >= coins)
                break;

            FirstBought.TryAdd(item.Name, Farmer.Day);
            play.Step($"bought {item.Name} for {coins - Farmer.Coins}");
        }

        await play.Press(Key.Escape);
        await play.Until(static () => Farmer.HasControl || Stage.Find<FarmingShopListScreen>() is null, Patience);
    }

    private const float StallPatience = 120f;

    /// <summary>What a seed brings in over its price, from one harvest.</summary>
    private static int Gain(FarmingShop shop, InventoryItem item) =>
        ((SeedCreatureItem)item).CropData.CropSellPrice - FarmingShopUtility.GetItemLegacyPrice(shop, item);

    private static RectInt HomeLot => FarmingBehaviour.WorldRegions.GetRegionRectInt("home_lot");

    private static Vector2 HeroPosition => Farmer.Hero.Transform.Position2D;

    private static IEnumerable<FarmingWorldCell> Cells
    {
        get
        {
            var lot = HomeLot;
            var indoors = FarmingBehaviour.WorldRegions.GetRegionCoords("house_inside").ToHashSet();
            foreach (var coordinate in lot)
            {
                if (!indoors.Contains(coordinate) && Farmer.World.GetCell(coordinate) is { } cell)
                    yield return cell;
            }
        }
    }

    private static IEnumerable<FarmingWorldCrop> Crops =>
        Cells.Select(static cell => cell.AttachedCrop).OfType<FarmingWorldCrop>();

    /// <summary>Works the lot for some seconds of the day's clock, answering whatever comes up on the way.</summary>
    public async Task Tend(float seconds)
    {
        var (until, today) = (Time.Now + seconds, Farmer.Day);
        while (Time.Now < until && Farmer.Day == today && !IsTired)
        {
            if (!Farmer.HasControl)
            {
                await Answer();
                continue;
            }

            if (play.Sees("Click the list"))
            {
                // Does what the hint asks, once, so that its bubble no longer covers the ground.
                await hands.OpenToDoList();
                await play.UntilText("Things to do");
                // The list ticks off what is done, a task already done among it, before it can be closed.
                await play.Until(
                    static () => Stage.Find<FarmingMissionsScreen>()?.IsClosingAllowed() == true,
                    Patience
                );
                await play.Seconds(1f);
                await play.Press(Key.Escape);
                await play.Until(static () => Farmer.HasControl, Patience);
            }
            else if (Farmer.Hero.HasPickup)
                await PutDown();
            else if (Crops.FirstOrDefault(crop => crop.IsCollectEnabled && !m_Refused.Contains(crop)) is { } ripe)
                await Harvest(ripe);
            else if (
                Crops
                    .Where(crop => crop.NeedsWatering() && !m_Unwatered.Contains(crop))
                    .Select(static crop => Farmer.World.GetCell(crop.Transform.Position)!)
                    // Only what a click waters: a grown tree takes the axe once there is one, and falls to it.
                    .FirstOrDefault(static cell =>
                        !cell.IsWet && Farmer.Hero.GetDefaultState(cell) is TillwickWateringState
                    ) is
                { } dry
            )
                await Water(dry);
            else if (
                FarmingSeedCreatureManager.SeedCreatures.Where(static seed => seed.IsAlive).MinBy(Distance) is { } seed
            )
                await PlantSomewhere(seed);
            else
                await play.Seconds(1f);
        }
    }

    /// <summary>How many clicks in a row a player gives a crop that does not answer them before letting it be.</summary>
    private const int Tries = 5;

    /// <summary>
    /// The seconds that a player waits to see a click answered before clicking again, so that the tries are not all
    /// spent while the hero is still busy with something else, such as getting up after a giant crop threw him.
    /// </summary>
    private const float TryAgainAfter = 1f;

    private readonly Dictionary<FarmingWorldCrop, int> m_HarvestTries = [];

    /// <summary>
    /// Harvests a ripe crop; one that stays ripe after a few clicks is let be, as a player would. What lies on its
    /// cell may take a click first, coins and finds dropped there, a sign over it or a seed standing in front; a seed
    /// that the hero holds afterwards is no refusal, and nor is a walk into sight of the crop. A tree sheds fruit a
    /// moment after it shakes, and stays ripe while it has more, or while the fever grows it more: fruit that falls,
    /// or goods that come into the basket, answer the click.
    /// </summary>
    private async Task Harvest(FarmingWorldCrop ripe)
    {
        var (inSight, stock, goods) = (IsInSight(ripe.Transform.Position2D), ripe.CurrentStock, Goods);
        await Go(Farmer.World.GetCell(ripe.Transform.Position)!);
        bool Answered() => !ripe.IsAlive || !ripe.IsCollectEnabled || ripe.CurrentStock < stock || Goods > goods;
        if (!Answered())
        {
            // A click that opens something else instead, such as the words of a sign that stands over the crop, counts.
            if (!inSight || Farmer.Hero.HasPickup)
                return;
            await play.Seconds(TryAgainAfter);
        }
        if (Answered())
        {
            Harvested++;
            m_HarvestTries.Remove(ripe);
            return;
        }

        m_HarvestTries[ripe] = m_HarvestTries.GetValueOrDefault(ripe) + 1;
        if (m_HarvestTries[ripe] < Tries)
            return;

        if (m_Refused.Count == 0)
            play.Shot($"refused-{ripe.Name}");
        play.Step($"{ripe.Name} at {ripe.Transform.Position2D} stays ripe after {Tries} clicks");
        m_Refused.Add(ripe);
    }

    /// <summary>How many goods the hero carries to the night's bill, whole and nibbled.</summary>
    private static int Goods =>
        FarmingBehaviour.Inventory.GetSellableSlots().Sum(static slot => slot.Count + slot.FractionCount);

    private readonly HashSet<FarmingWorldCrop> m_Unwatered = [];
    private readonly Dictionary<FarmingWorldCrop, int> m_WaterTries = [];

    /// <summary>
    /// Waters a dry crop; one that stays dry after a few clicks in a row is let be, as a player would. A seed that
    /// stands in front of the plant takes the click instead, which is no refusal: the hero holds the seed afterwards.
    /// </summary>
    private async Task Water(FarmingWorldCell dry)
    {
        var inSight = IsInSight(dry.WorldPosition);
        await Go(dry);
        if (!inSight || dry.AttachedCrop is not { IsAlive: true } crop)
            return;
        if (dry.IsWet)
        {
            m_WaterTries.Remove(crop);
            return;
        }
        if (Farmer.Hero.HasPickup)
            return;
        m_WaterTries[crop] = m_WaterTries.GetValueOrDefault(crop) + 1;
        if (m_WaterTries[crop] < Tries)
        {
            await play.Seconds(TryAgainAfter);
            return;
        }

        play.Step(
            $"{crop.Name} at {dry.WorldCoordinate} stays dry after {Tries} clicks: {dry.State}, {dry.GraphicState}, waterable {dry.CanBeWatered}, {crop.State}, {crop.Ailment}"
        );
        m_Unwatered.Add(crop);
    }

    /// <summary>
    /// Plants a seed that the hero was handed or lifted on the way on the nearest free soil in sight, by a click on
    /// it; anything else, or a seed with no soil for it, is set down at the hero's feet.
    /// </summary>
    private async Task PutDown()
    {
        var soil = Farmer.Hero.SeedCreaturePickup is null
            ? null
            : Cells
                .Where(cell => cell.IsTilled && cell.GetAttachedEntity() is null && IsInSight(cell.WorldPosition))
                .MinBy(static cell => Vector2.Distance(cell.WorldPosition, HeroPosition));
        if (soil is null)
        {
            await play.ClickWorld(HeroPosition + new Vector2(0f, 0.3f));
            return;
        }

        var seed = Farmer.Hero.SeedCreaturePickup!;
        await hands.Work(soil);
        if (!seed.IsAlive)
            Planted++;
    }

    /// <summary>
    /// A careful player goes to bed before the hero drops, with room for the few points that the work in hand and the
    /// walk home still take.
    /// </summary>
    public static bool IsTired => Farmer.GameState.Stamina <= 4;

    private static float Distance(FarmingWorldSeedCreature seed) =>
        Vector2.Distance(seed.Transform.Position2D, HeroPosition);

    private async Task PlantSomewhere(FarmingWorldSeedCreature seed)
    {
        var soil = Cells
            .Where(static cell => cell.IsTilled && cell.GetAttachedEntity() is null)
            .MinBy(static cell => Vector2.Distance(cell.WorldPosition, HeroPosition));
        if (soil is null)
        {
            await Hoe();
            return;
        }

        if (!IsInSight(seed.Transform.Position2D) || !IsInSight(soil.WorldPosition))
        {
            await Toward(IsInSight(seed.Transform.Position2D) ? soil.WorldPosition : seed.Transform.Position2D);
            return;
        }

        await hands.Plant(seed, soil);
        if (!seed.IsAlive)
            Planted++;
    }

    /// <summary>Takes the hoe out and breaks the clear ground nearest the house.</summary>
    private async Task Hoe()
    {
        var ground = Cells
            .Where(static cell => cell.IsClear && !cell.IsTilled)
            .MinBy(static cell => Vector2.Distance(cell.WorldPosition, HeroPosition));
        if (ground is null)
        {
            await play.Seconds(1f);
            return;
        }

        await HoeAt(ground);
    }

    /// <summary>
    /// Walks to the bed and sees the night through to the next free morning, going back to bed whenever the hero is
    /// left standing, and now and then buying a card at the night shop.
    /// </summary>
    public async Task Sleep()
    {
        var today = Farmer.Day;
        var bed = Farmer.World.AttachedEntities.OfType<FarmingWorldBed>().First();
        var farmer = new Farmer(play);
        var until = Time.UnscaledNow + NightPatience;
        var stands = 0;
        while (!await play.Within(1f, () => Farmer.Day > today && Farmer.HasControl))
        {
            play.Expect(Time.UnscaledNow < until, "the night ends");
            if (Stage.Find<ShopScreenFTUEController>() is { IsInFTUE: true })
                await farmer.TakeAPresent();
            else if (Stage.Find<FarmingDudidShopScreen>() is { IsBusy: false } shop && WantsFrom(shop) is { } card)
                await Buy(shop, card);
            else if (Farmer.Day == today && Farmer.HasControl && !FarmingTimeOfDay.ForceSkipDay)
            {
                var from = HeroPosition;
                if (stands < 3)
                    await Go(Farmer.World.GetCell(bed.Transform.Position)!);
                else
                {
                    // The clicks find no way through the crops: a player steers by the keys instead.
                    play.Step($"no way to bed from {Farmer.World.WorldToCellCoord(from)} by the pointer");
                    await new ButtonHands(play, usesGamepad: false).WalkTo(
                        bed.Transform.Position2D - new Vector2(0f, 1.5f)
                    );
                }
                stands = Vector2.Distance(from, HeroPosition) < 0.05f ? stands + 1 : 0;
            }
            else if (!Farmer.HasControl)
                await Answer();
        }
    }

    private const float NightPatience = 150f;

    /// <summary>What was bought at the night shop, by name, with the night and the coins paid.</summary>
    public List<(string Name, int Day, int Coins)> NightBought { get; } = [];

    private const string WateringCan = "tool_watercan_1";

    /// <summary>A card saved up for: the night shop sells nothing else until it is bought, and that on any night.</summary>
    public string? Wish { get; init; }

    /// <summary>The coins spent at the night shop so far.</summary>
    public int NightSpent => NightBought.Sum(static bought => bought.Coins);

    /// <summary>
    /// Every third night or so, the cheapest card that the purse pays for with some coins to spare for seeds; but the
    /// watering can that the theft took before all, and then the card wished for, each as soon as the purse pays for it.
    /// </summary>
    private FarmingShopDudidListItem? WantsFrom(FarmingDudidShopScreen shop)
    {
        var inventory = FarmingGameState.GetInventory();
        FarmingShopDudidListItem? Offered(string name) =>
            shop.ListItems.FirstOrDefault(row =>
                row is { IsSoldOut: false, SceneObject.IsActive: true }
                && row.AssignedItem.Name == name
                && FarmingShopUtility.IsItemAvailable(shop, row.AssignedItem)
                && FarmingShopUtility.IsItemAffordable(shop, row.AssignedItem)
            );
        if (!inventory.HasPermanentItem(WateringCan) && Offered(WateringCan) is { } can)
            return can;
        if (Wish is { } wish && !inventory.HasPermanentItem(wish))
            return Offered(wish);
        var cards = shop
            .ListItems.Where(row =>
                row is { IsSoldOut: false, SceneObject.IsActive: true }
                && FarmingShopUtility.IsItemAvailable(shop, row.AssignedItem)
                && FarmingShopUtility.GetItemPrice(shop, row.AssignedItem) is var price
                && price.GetValue("coin") > 0
                // Coins are saved up for; wood and stone the farm has to have already.
                && price
                    .GetValues()
                    .All(static value => value.CurrencyType == "coin" || FarmingCurrencyManager.HasCurrency(value))
            )
            .ToList();
        // The cheapest card on sale tonight is the next one saved up for.
        m_NextCardCoins = cards.Select(row => CoinsFor(shop, row)).DefaultIfEmpty().Min();
        if (!IsCardDueTonight)
            return null;
        return cards
            .Where(row =>
                CoinsFor(shop, row) + SpareForSeeds <= Farmer.Coins
                && FarmingShopUtility.IsItemAffordable(shop, row.AssignedItem)
            )
            .MinBy(row => CoinsFor(shop, row));
    }

    private static int CoinsFor(FarmingDudidShopScreen shop, FarmingShopDudidListItem row) =>
        FarmingShopUtility.GetItemPrice(shop, row.AssignedItem).GetValue("coin");

    /// <summary>What the purse keeps beside a card, for the next morning's seeds.</summary>
    private const int SpareForSeeds = 150;

    /// <summary>The coins of the card saved up for next, as the night shop last showed it.</summary>
    private int m_NextCardCoins;

    /// <summary>
    /// Whether tonight is a night for a card: three nights or more since the last one, and no card wished for that
    /// comes before all.
    /// </summary>
    private bool IsCardDueTonight =>
        (NightBought.Count == 0 || Farmer.Day - NightBought[^1].Day >= 3)
        && (Wish is not { } wish || FarmingGameState.GetInventory().HasPermanentItem(wish));

    /// <summary>Walks the selection to a card by the arrows, turns it over by a click and buys it.</summary>
    private async Task Buy(FarmingDudidShopScreen shop, FarmingShopDudidListItem card)
    {
        var (coins, name) = (Farmer.Coins, card.AssignedItem.Name);
        play.Step($"At the night shop with {coins} coins, for {name}");
        for (var presses = 0; shop.SelectedRow != card; presses++)
        {
            play.Expect(presses < 2 * shop.ListItems.Count, $"the arrows reach {name}");
            var rows = shop.ListItems.ToList();
            await play.Press(rows.IndexOf(card) > rows.IndexOf(shop.SelectedRow!) ? Key.RightArrow : Key.LeftArrow);
            await play.Seconds(0.3f);
        }
        await play.Seconds(0.8f);
        await play.Click(card.SceneObject);
        var front = await play.UntilFound<DudidShopItemCardScreen>();
        await play.Seconds(1.5f);
        if (name == Wish)
            play.Shot("wish");
        await play.ClickText("Buy");
        await play.Until(() => !front.IsAlive && !shop.IsBusy, 6f);
        play.Expect(Farmer.Coins < coins, $"{name} is paid for");
        NightBought.Add((name, Farmer.Day, coins - Farmer.Coins));
        play.Step($"bought {name} at night for {coins - Farmer.Coins}");
    }

    /// <summary>
    /// Whether a place is on the screen, clear of its edges, where the HUD sits, and of the buttons that the HUD holds
    /// further in, which would take a click on it for themselves.
    /// </summary>
    private bool IsInSight(Vector2 place, float margin = 60f)
    {
        var point = play.ScreenPoint(place);
        return point.X > margin
            && point.X < Screen.Width - margin
            && point.Y > margin
            && point.Y < Screen.Height - margin
            && Sight.InterfaceOver(point) is null;
    }

    /// <summary>Works a cell, walking into sight of it first where it is off the screen.</summary>
    private async Task Go(FarmingWorldCell cell)
    {
        if (IsInSight(cell.WorldPosition))
            await hands.Work(cell);
        else
            await Toward(cell.WorldPosition);
    }

    /// <summary>
    /// Walks towards a place that is off the screen: clicks the clear ground on the screen that lies nearest to it, out
    /// of doors when the place is, and lets the hero find the way there.
    /// </summary>
    private async Task Toward(Vector2 place)
    {
        var from = HeroPosition;
        var house = FarmingBehaviour.WorldRegions.GetRegionCoords("house_inside").ToHashSet();
        var outdoors = !house.Contains(Farmer.World.WorldToCellCoord(place));
        if (outdoors && Farmer.Hero.InteriorSensor.IsInsideInterior)
        {
            // Out of the door by the keys: to the mat in the middle of the lowest row, then on down.
            var bottom = house.Min(static cell => cell.Y);
            var row = house.Where(cell => cell.Y == bottom).Select(static cell => cell.X).ToList();
            var door = (row.Min() + row.Max() + 1) / 2;
            var keys = new ButtonHands(play, usesGamepad: false);
            await keys.WalkTo(Farmer.World.CellWorldCenter(new Vector2Int(door, bottom)));
            await keys.WalkTo(Farmer.World.CellWorldCenter(new Vector2Int(door, bottom - 2)));
            return;
        }

        var here = Farmer.World.WorldToCellCoord(from);
        FarmingWorldCell? best = null;
        for (var x = here.X - 12; x <= here.X + 12; x++)
        {
            for (var y = here.Y - 9; y <= here.Y + 9; y++)
            {
                var coordinate = new Vector2Int(x, y);
                if (
                    Farmer.World.GetCell(coordinate) is { IsClear: true } cell
                    && !(outdoors && house.Contains(coordinate))
                    && Vector2.Distance(cell.WorldPosition, from) > 1f
                    && IsInSight(cell.WorldPosition)
                    && (
                        best is null
                        || Vector2.Distance(cell.WorldPosition, place) < Vector2.Distance(best.WorldPosition, place)
                    )
                )
                    best = cell;
            }
        }

        if (best is not null && Vector2.Distance(best.WorldPosition, place) < Vector2.Distance(from, place) - 1f)
        {
            await hands.Work(best);
            return;
        }

        // No farm cell on the screen is nearer: the way goes over the paths, so the click goes as far as the screen
        // lets it, towards the place, and the camera follows the hero there.
        var hero = play.ScreenPoint(from);
        var way = (play.ScreenPoint(place) - hero).Normalized;
        const float edge = 40f;
        var reach = MathF.Min(
            way.X > 0 ? (Screen.Width - edge - hero.X) / way.X
                : way.X < 0 ? (edge - hero.X) / way.X
                : float.MaxValue,
            way.Y > 0 ? (Screen.Height - 110f - hero.Y) / way.Y
                : way.Y < 0 ? (edge - hero.Y) / way.Y
                : float.MaxValue
        );
        // A button of the HUD in the corner would take the click: it goes in short of that.
        reach = MathF.Max(reach, 0f);
        while (reach > 0f && Sight.InterfaceOver(hero + way * reach) is not null)
            reach -= edge;
        await play.ClickAt(hero + way * MathF.Max(reach, 0f));
        await play.Frames(3);
        await play.Within(Patience, static () => Farmer.HasControl || UIManagerBase.HasAnyScreen);
    }

    /// <summary>Goes on through lines, pop-ups and screens that stand in the way of work.</summary>
    private async Task Answer()
    {
        if (
            Stage.Find<FarmingDialoguePrompt>() is { IsClosing: false }
            || Stage.Find<FarmingUITutorialPopup>() is { IsClosing: false }
        )
            await hands.Confirm();
        else if (UIManagerBase.HasAnyScreen)
            await play.Press(Farmer.LeavingKey);
        else if (Farmer.Hero.CurrentState is TillwickWalkingState && await IsStuck())
        {
            // The hero walks on against something in the way: a player clicks somewhere else.
            Stuck++;
            play.Step(
                $"the hero walks on the spot at {Farmer.World.WorldToCellCoord(HeroPosition)}, on the way to {Farmer.Hero.WalkingState.TargetCell?.WorldCoordinate}"
            );
            var free = Cells
                .Where(cell =>
                    Vector2.Distance(cell.WorldPosition, HeroPosition) is > 1.5f and < 4f
                    && cell.IsClear
                    && IsInSight(cell.WorldPosition)
                )
                .FirstOrDefault();
            if (free is not null)
                await play.ClickWorld(free.WorldPosition);
            else
                await play.ClickWorld(HeroPosition + new Vector2(0f, 0.3f));
            await play.Frames(10);
        }
        else
        {
            if (++m_Waits % 50 == 0)
                play.Step(
                    $"waiting: {Farmer.Hero.CurrentState?.GetType().Name}, queued {Farmer.Hero.HasEnqueuedActions}, input {FarmingInputManager.GetCharacterInputEnabled()}, cutscene {CutsceneManager.IsPlayingCutscene}"
                );
            await play.Frames(10);
        }
    }

    private int m_Waits;

    /// <summary>How often the hero walked on the spot until the player clicked elsewhere.</summary>
    public int Stuck { get; private set; }

    private async Task<bool> IsStuck()
    {
        var at = HeroPosition;
        await play.Seconds(1f);
        return Farmer.Hero.CurrentState is TillwickWalkingState && Vector2.Distance(at, HeroPosition) < 0.05f;
    }
}
