/*
 * Plays the town around the farm: buying a lot and a building, shops, signs, house furniture, the
 * forest path, the cave and the honesty stall. Tests arrive in the Farm scene, move the hero next
 * to the place in question, click or drag as a player would, and compare both what is shown and
 * what the game's state says. Answer carries a talk through to its end and is used wherever a
 * purchase or message has to be confirmed. ArriveThrough and Context check journeys between areas,
 * ShownCurrencies reads the visible counters, and OnScreen turns renderers into a screen rectangle
 * for the layout checks.
 */
using MardoviUtils;
using Tillwick.Farming.Creatures.Helpers;
using Tillwick.Farming.Creatures.Townsfolk;
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Crops.Seeds;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Land;
using Tillwick.Farming.Economy.Mail;
using Tillwick.Farming.Economy.Shops;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hud.Counters;
using Tillwick.Farming.Presentation.Areas;
using Tillwick.Farming.Presentation.Viewing;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Flows;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.State.Skies;
using Tillwick.Farming.UI.Dialogues;
using Tillwick.Farming.UI.Mailbox;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.World.Buildings;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Furniture;
using Tillwick.Farming.World.Items;
using Tillwick.Farming.World.Zones;
using Tillwick.Playthroughs.Farming.Creatures;
using Tillwick.Playthroughs.Farming.Steering;
using Tillwick.Toolkit.Wording;
using static Tillwick.Playthroughs.Farming.Farmer;

namespace Tillwick.Playthroughs.Farming.Places;

/// <summary>Lots, buildings, furniture and the ways between the farm's areas.</summary>
public static class TownPlaythroughs
{
    /// <summary>
    /// Falls back to an empty string when there is no current context, so that waits can compare it
    /// with "Farm" or "Forest" without a null check.
    /// </summary>
    private static string Context => FarmingWorldContextManager.CurrentContext?.FullName ?? "";

    [Playthrough("town-lot", Scene = Farm)]
    public static async Task ABoughtLotOpensForFarming(Player play)
    {
        var farmer = await Arrive(play);
        FarmingCurrencyManager.AddCurrency("coin", 2000);
        await farmer.StandAt(26, 16);
        play.Shot("for-sale");
        // Tilling must be refused while the lot is unsold. The same kind of call on the cell below
        // succeeds at the end, which shows that the purchase made the difference.
        play.Expect(!Cell(25, 12).PerformFullTill());

        // Both are read before the deal, so that the purse can be checked against before - price
        // instead of a fixed number.
        var (price, before) = (FarmingLotManager.GetLot("lot_meadow")!.GetBuyPrice().GetValue("coin"), Coins);
        await play.ClickWorld(Cell(23, 16).WorldPosition);
        await play.UntilText($"Price: {FarmingCurrencyUtility.FormatAmount(price, "en")}");
        play.Expect(!play.Texts.Any(text => text.Contains('$')), "no amount reads as dollars");
        await Answer(play, () => FarmingLotManager.IsLotAcquired("lot_meadow"), "offer");
        play.ExpectEqual(before - price, Coins);
        await farmer.Work(25, 12);
        play.Shot("bought");
        play.ExpectEqual(new Vector2Int(25, 12), Hero.CurrentCellCoord);
        play.Expect(Cell(25, 11).PerformFullTill());
    }

    /// <summary>
    /// Goes over the whole lot cell by cell, then counts its crops twice, after a night and after
    /// leaving to the title and loading again.
    /// </summary>
    [Playthrough("town-lot-whole", Scene = Farm)]
    public static async Task EveryCellOfABoughtLotIsReachedWorkedAndKept(Player play)
    {
        var farmer = await Arrive(play);
        FarmingCurrencyManager.AddCurrency("coin", 2000);
        await farmer.StandAt(26, 16);
        await play.ClickWorld(Cell(23, 16).WorldPosition);
        await Answer(play, () => FarmingLotManager.IsLotAcquired("lot_meadow"), "offer");
        Clear(Meadow);

        play.Step("The hero walks onto every cell of the lot from outside it, and each is tilled, watered and sown");
        // Faults are collected instead of failing at once, so that one run names every bad cell;
        // comparing the joined text with an empty string prints them all.
        var faults = new List<string>();
        // Rows run from 15 down to 4 and columns from 21 to 29, 108 cells in all. The first row
        // lies next to row 16, from where the lot was bought.
        for (var y = Meadow.YMax - 1; y >= Meadow.Y; y--)
        for (var x = Meadow.X; x < Meadow.XMax; x++)
        {
            var (cell, coord) = (Cell(x, y), new Vector2Int(x, y));
            // Refilled for each cell, as the walk and work over 108 cells must not be cut short by
            // tiredness.
            GameState.ResetStamina();
            // Brings the cell into view first, because the click that follows is aimed at a point
            // on the screen.
            GameplayCameraControls.MakeGameplayCamerasForceFramePosition(cell.WorldPosition);
            await play.Frames(2);
            await play.ClickWorld(cell.WorldPosition);
            // The order of the branches matters: a cell is tilled only once the hero stands on it
            // with control, watered only if tilling worked, and sown only if both did.
            if (!await play.Within(5f, () => HasControl && Hero.CurrentCellCoord == coord))
                faults.Add($"{coord} is out of reach from {Hero.CurrentCellCoord}");
            else if (!cell.PerformFullTill() || !cell.TryPerformAction(CellAction.Water))
                faults.Add($"{coord} cannot be tilled and watered");
            else
                Place<FarmingWorldCrop>("worldcrop_corn", x, y);
        }
        play.ExpectEqual("", string.Join("; ", faults));
        play.Shot("sown");

        await farmer.Sleep();
        play.ExpectEqual(Meadow.Width * Meadow.Height, CropsInTheMeadow());
        // Leaves through the game's own menu and opens the first slot again, so the second count
        // comes from a loaded game and not from the world still in memory.
        await play.Press(Key.Escape);
        await play.ClickText("Exit to title");
        await play.ClickText("Yes");
        await OpenTheFirstSlot(play);
        play.ExpectEqual(Meadow.Width * Meadow.Height, CropsInTheMeadow());
    }

    /// <summary>
    /// Covers x 21 to 29 and y 4 to 15, which makes 9 × 12 = 108 cells.
    /// </summary>
    private static readonly RectInt Meadow = new(21, 4, 9, 12);

    private static int CropsInTheMeadow()
    {
        var crops = 0;
        // Counts cells that say they hold a crop, not crop entities, so a crop that lost its cell
        // would be missed from the total and fail the comparison.
        World.ForEachCellInRect(Meadow, cell => crops += cell.IsCrop ? 1 : 0);
        return crops;
    }

    /// <summary>
    /// Follows one building from the builders' question, through a refusal and a purchase, to the
    /// morning when it stands, its letters arrive and the hero can go in and out.
    /// </summary>
    [Playthrough("town-building", Scene = Farm)]
    public static async Task ABoughtBuildingStandsByMorningAndCanBeEntered(Player play)
    {
        var farmer = await Arrive(play);
        var building = FarmingWorldBuildingStateData.GetBuilding("building_homeSupply")!;
        await farmer.StandAt(20, 16);
        play.Shot("site");
        var builders = Stage
            .FindAll<FarmingBuildingVendor>()
            .Select(static vendor => vendor.QuestionDialogue.Speaker?.NameKey.Localized())
            .ToList();
        // More than one builder is required because a single name would always be distinct. A name
        // used twice makes the distinct count smaller and fails.
        play.Expect(
            builders.Count > 1 && builders.Distinct().Count() == builders.Count,
            $"each builder has his own name: {string.Join(", ", builders)}"
        );

        play.Step("the price's currencies take the counters while the builder asks");
        // A little wood makes the counters show coin and wood, so that the change to the price's
        // own currencies can be noticed when the builder asks.
        FarmingCurrencyManager.AddCurrency("wood", 3);
        await play.Until(() => ShownCurrencies() is ["coin", "wood"]);
        await play.ClickWorld(Cell(18, 18).WorldPosition);
        await play.UntilText("Yes");
        play.Expect(
            play.Sees(FarmingCurrencyUtility.FormatAmount(building.BuildingBuyPrice.GetValue("coin"), "en")),
            "the question shows the price"
        );
        // Joined in order, so the counters must show exactly the price's currencies, in the same
        // sequence, with none left over.
        play.ExpectEqual(
            string.Join(", ", building.BuildingBuyPrice.GetCurrencyTypes()),
            string.Join(", ", ShownCurrencies())
        );
        play.Shot("price");
        // Counted beforehand, so that the check is for one more sound and earlier ones do not
        // matter.
        var answers = Audio.PostCount("sfx_qvm_seedshop_open");
        await play.ClickText("Yes");
        await play.UntilText("so is your purse");
        play.ExpectEqual(answers + 1, Audio.PostCount("sfx_qvm_seedshop_open"));
        // Nothing has to come of this talk, so the condition is simply true and Answer only goes
        // on until the hero is free.
        await Answer(play, () => true, "too-poor");
        play.Expect(Stage.Find<FarmingBuildingCurrencyDisplayOverride>() is null, "the counters are their own again");

        FarmingCurrencyManager.AddCurrency("coin", 2000);
        await play.ClickWorld(Cell(18, 18).WorldPosition);
        // Paying and standing are told apart here: the lookup by id is already true once the deal
        // is done, while IsConstructed on the building stays false until the night has passed.
        await Answer(play, () => FarmingWorldBuildingStateData.IsBuildingConstructed(building.BuildingID), "offer");
        play.Expect(!building.IsConstructed());

        await farmer.Sleep();
        play.Expect(building.IsConstructed());
        // Several builders offered themselves at the start; after the night just one is left.
        play.ExpectEqual(1, World.GetEntityCount<FarmingBuildingVendor>());

        play.Step("The builders and the new shop each send a letter, and the mailbox shows them");
        // Mum writes on the second morning too.
        string[] expected = ["mail_layout_Builders", "mail_layout_building_homeSupply"];
        // The query runs afresh each time it is used, and it is used before the mailbox is opened,
        // while the letters are still unread. Further letters are allowed; only the expected two
        // must be among them.
        var unread = FarmingMailManager.GetMailData().Where(letter => !letter.IsRead).Select(letter => letter.LayoutID);
        play.Expect(expected.All(unread.Contains), $"letters: {string.Join(", ", unread)}");
        var mailbox = Stage.Find<FarmingWorldMailbox>()!;
        play.ExpectEqual(FarmingWorldMailPostState.UnreadMessages, mailbox.State);
        await farmer.StandAt(38, 16);
        play.Shot("mailbox");
        await play.ClickWorld(mailbox.Position2D);
        var screen = await play.UntilFound<FarmingMailboxScreen>();
        play.Expect(expected.All(screen.MailData.Select(letter => letter.LayoutID).Contains));
        await play.Seconds(1f);
        play.Shot("letters");
        await play.Press(Key.Escape);
        // Both conditions are needed: the next walk may begin only when no screen is open and the
        // hero can be steered again.
        await play.Until(() => !UIManagerBase.HasAnyScreen && HasControl);

        await farmer.StandAt(20, 16);
        play.Shot("built");
        var (door, inside) = (
            FarmingPortal.GetPortal(PortalID.EXTERIOR_HOMESUPPLY)!,
            FarmingPortal.GetPortal(PortalID.INTERIOR_HOMESUPPLY)!
        );
        await play.ClickWorld(new Vector2(19.5f, 19f));
        // The first way in is on foot, by a click on the door; the second, further down, is by
        // dropping the hero on it. Both must end at the same inner portal.
        await ArriveThrough(play, inside, "inside");

        await LeaveTheShop();

        play.Step("a hero dropped on the doorway goes through it too");
        await farmer.StandAt(20, 16);
        await PointerPlaythroughs.Grab(play);
        // Aims half a unit above the door's position and holds still a moment before the button is
        // let go, so that the drop happens on the doorway.
        await play.MoveMouse(play.ScreenPoint(door.Transform.Position2D + new Vector2(0f, 0.5f)));
        await play.Seconds(0.3f);
        play.Shot("dropping");
        play.Up(MouseButton.Left);
        await ArriveThrough(play, inside, "dropped-inside");
        await LeaveTheShop();

        // Used after both ways in, so that the second attempt starts from the farm again just like
        // the first.
        async Task LeaveTheShop()
        {
            // Barnaby roams the middle of his shop, and a click on him would be a word with him.
            await farmer.Work(81, 3);
            await play.ClickWorld(Cell(78, 1).WorldPosition);
            await play.Until(() => Context == "Farm" && HasControl);
            // Stays on the farm for 2 s before checking again, so that a portal sending him
            // straight back inside would be caught.
            await play.Seconds(2f);
            play.ExpectEqual("Farm", Context);
        }
    }

    /// <summary>Waits for the hero to come out of a portal, and sees that it does not send him straight back.</summary>
    private static async Task ArriveThrough(Player play, FarmingPortal arrival, string shot)
    {
        // Within 0.3 of the arrival portal counts as having come out there.
        await play.Until(() => Vector2.Distance(Hero.WorldPosition2D, arrival.Transform.Position2D) < 0.3f);
        await play.Until(() => HasControl);
        // The wait gives a portal that still works time to send the hero back. He must not have
        // moved, and teleporting must be off while he stands on it.
        await play.Seconds(3f);
        play.Shot(shot);
        play.Expect(
            Vector2.Distance(Hero.WorldPosition2D, arrival.Transform.Position2D) < 0.3f
                && !FarmingPortalManager.IsTeleportingEnabled,
            "the hero stands where he came out, and that portal holds still"
        );
        play.ExpectEqual("HomeSupply", Context);
    }

    /// <summary>The currencies of the counters that show, the one that always does first.</summary>
    private static string[] ShownCurrencies() =>
        [
            .. Stage
                .FindAll<FarmingCurrencyCounter>()
                .Where(static counter => counter.IsVisible && counter.CurrencyDisplayValue is not null)
                .Select(static counter => counter.CurrencyDisplayValue!.Name.ToLowerInvariant()),
        ];

    /// <summary>
    /// Barnaby, come down to the mat by his door, is talked to from the doorway, as the spot in front of him lies
    /// against the wall: the hero used to walk up to him, stand there held up, and give up without a word.
    /// </summary>
    [Playthrough("town-talk-by-the-door", Scene = Farm)]
    public static async Task AShopkeeperByTheDoorIsTalkedTo(Player play)
    {
        var farmer = await Arrive(play);
        SkipLessonPopUps();
        FarmingCurrencyManager.AddCurrency("coin", 6000);
        // Buys the building directly, without the builder's talk that another test covers. The
        // coins have to be added first, and the night that follows is what makes it stand.
        play.Expect(FarmingWorldBuildingStateData.TryPurchaseBuilding("building_homeSupply"));
        await farmer.Sleep();
        await farmer.StandAt(18, 16);
        await play.ClickWorld(new Vector2(18.5f, 18.5f));
        // The shop's inside lies far to the east of the farm, so a column beyond 70 tells that he
        // is through the door.
        await play.Until(static () => Hero.CurrentCellCoord.X > 70 && HasControl);
        await play.Seconds(1f);
        var barnaby = (FarmingRoamingCharacter)World.FarmingCharacterManager.FindCharacter("npc_supplier")!;
        // The hero has just come out of the portal, so his own position serves as that of the
        // door.
        var door = Hero.Transform.Position2D;
        // Sets Barnaby half a unit to the right of the hero and 1.1 above him, the place from
        // which the talk has to work.
        barnaby.SetPosition(door + new Vector2(0.5f, 1.1f));
        await play.Frames(2);
        await play.Tap(barnaby);
        await play.UntilFound<FarmingCharacterDialogueScreen>(5f);
        play.Shot("talking");
        await play.HearOut("barnaby");
    }

    [Playthrough("town-closed", Scene = Farm)]
    public static async Task AClosedShopSaysWhenItOpens(Player play)
    {
        var farmer = await Arrive(play);
        await farmer.StandAt(29, 16);
        play.Shot("open");
        FarmingBehaviour.TimeOfDay.SkipToStage(TimeOfDayStageType.DeadNight);
        await play.Until(() => FarmingWorldBuildingStateData.GetBuilding("building_seedShop")!.IsClosed);
        await play.Seconds(2f);

        // Of the two signs before the door, the hero goes to the one nearer to him.
        var shop = FarmingWorldBuildingStateData.GetBuilding("building_seedShop")!;
        var signs = Stage.FindAll<FarmingShopClosedSign>().Where(sign => sign.OwnerBuilding == shop).ToArray();
        play.ExpectEqual(2, signs.Length);
        // Remembered before the click, because the nearer sign is judged from where the hero sets
        // out, not from where he ends up.
        var start = Hero.WorldPosition2D;
        var nearest = signs.MinBy(sign => Vector2.Distance(sign.Position2D, start))!;
        var farther = signs.Single(sign => sign != nearest);

        await play.ClickWorld(new Vector2(28.5f, 19.5f));
        await play.UntilText("Come back in the morning");
        // Both distances are tested, so a hero standing close to the two signs at once would not
        // pass.
        play.Expect(
            Vector2.Distance(Hero.WorldPosition2D, nearest.Position2D) < 1.5f
                && Vector2.Distance(Hero.WorldPosition2D, farther.Position2D) > 1.5f,
            "the hero stands at the nearer sign"
        );
        await play.Seconds(1f);
        play.Shot("note");

        play.Step("In the morning the keeper opens with a shake of sparkles at the door, which stops after 3 s");
        await play.Press(Key.Backspace);
        await play.UntilNoText("Come back in the morning");
        // The note must be gone, not only its text, before the day is moved on.
        await play.Until(static () => Stage.Find<FarmingStickyNotePopup>() is null);
        var opening = shop.Transform.Find("Built/Opening")!.SceneObject;
        // The sparkles must be off before morning, or finding them on afterwards would prove
        // nothing about the opening.
        play.Expect(!opening.ActiveSelf, "no sparkles while it is shut");
        FarmingBehaviour.TimeOfDay.AdvanceDay();
        await play.Until(() => !shop.IsClosed && opening.ActiveSelf, 5f);
        var began = Time.Now;
        // The shot waits for the morning's light to settle, well inside the sparkles' 3 s.
        await play.Seconds(1.2f);
        play.Shot("opening");
        await play.Until(() => !opening.ActiveSelf, 5f);
        // The 1.2 s waited for the shot lie after began and are part of the measured time, so the
        // total can be held against 3 s directly.
        var shown = Time.Now - began;
        play.Expect(MathF.Abs(shown - 3f) < 0.1f, $"the sparkles last {shown:0.00} s of game time");
    }

    [Playthrough("town-furniture", Scene = Farm)]
    public static async Task SignsTalkAndTheBathIsForTheTired(Player play)
    {
        var farmer = await Arrive(play);
        await farmer.StandAt(34, 16);
        await play.ClickWorld(Cell(31, 18).WorldPosition);
        await play.UntilText("Whisperwood");
        await Answer(play, () => true, "sign");

        await farmer.Work(39, 16);
        await play.Seconds(1f);
        play.Shot("house");
        await farmer.Work(39, 20);
        // Walks in by way of the doorway instead of being set down indoors; the carpet underfoot
        // then confirms where he is.
        await farmer.Work(41, 21);
        play.Shot("indoors");
        play.ExpectEqual(FarmingFloorType.Carpet, Hero.GetInChildren<FarmingFloorDetector>()!.GetCurrentSurface());

        // Lowered to 5 so that the bath has something to restore. Waiting for more than 8 asks for
        // a gain of over 3 points.
        GameState.SetStamina(5);
        await play.ClickWorld(Cell(41, 21).WorldPosition);
        await play.Until(() => GameState.Stamina > 8);
        play.Shot("bath");
    }

    [Playthrough("town-sign-crops", Scene = Farm)]
    public static async Task ASignTakesOnlyTheClicksOnItsBoard(Player play)
    {
        var farmer = await Arrive(play);
        // Switches off the spawners and fever mode, so that nothing grows over or eats the two
        // tomatoes while the clicks are tried.
        GameState.SetGameplayFlagValue(
            GameplayFlags.EnableClutterSpawner | GameplayFlags.EnableCropEaterSpawner | GameplayFlags.EnableFeverMode,
            false
        );
        SkipLessonPopUps();
        Clear(new RectInt(29, 4, 5, 3));
        await farmer.StandAt(33, 6);
        var behind = PlantRipe("tomato", 31, 4);
        var aside = PlantRipe("tomato", 32, 5);
        await play.Seconds(1f);
        play.Shot("behind-the-sign");

        play.Step("A click on the leaves that show above the board picks the crop behind the sign");
        // The two clicks share x 31.5 and lie only half a unit apart: 4.3 is above the board and
        // must pick the crop, 3.8 is on the board and must open the sign.
        var leaves = new Vector2(31.5f, 4.3f);
        await play.ClickWorld(leaves);
        // Gives the click a few frames to take effect; asked at once, HasControl could still be
        // true from before and end the wait too early.
        await play.Frames(3);
        await play.Until(() => HasControl);
        // A ripe crop can be collected and a picked one cannot, so a false IsCollectEnabled stands
        // for picked. No open screen means that the sign did not take the click as well.
        play.Expect(
            !behind.IsCollectEnabled && !UIManagerBase.HasAnyScreen,
            "the crop behind is picked, the sign not read"
        );
        await farmer.Work(32, 5);
        play.Expect(!aside.IsCollectEnabled, "the crop beside the sign is picked");

        play.Step("The board itself still reads the sign");
        await play.ClickWorld(new Vector2(31.5f, 3.8f));
        await play.UntilText("Pebblecombe");
        play.Shot("read");
    }

    /// <summary>
    /// Repeats the same scene at several window sizes, because the hint's place and the projected
    /// room both change with the window.
    /// </summary>
    [Playthrough("town-house-hint", Scene = Farm)]
    public static async Task TheHintGivesWayToTheHeroAndLeavesTheRoomInSight(Player play)
    {
        var farmer = await Arrive(play);
        await farmer.Work(39, 16);
        await farmer.Work(39, 20);
        var wall = play.Find("House/BackWall")!.GetAllInChildren<Renderer>();
        SceneObject[] furniture =
        [
            Stage.Find<FarmingWorldBed>()!.SceneObject,
            Stage.Find<FarmingWorldBath>()!.SceneObject,
        ];
        foreach (var (width, height) in Windows)
        {
            await play.Resize(width, height);
            // On the rug, the hero stands where the hint would be over the floor: it goes up to the top.
            await farmer.StandAt(38, 19);
            await play.Seconds(1f);
            var hint = (UIRect)play.Find("ActionHint/Bubble")!.Transform;
            play.Expect(hint.ScreenRect.Center.Y > Screen.Height / 2f, "the hint is at the top");
            // Worked out again for each size, as the wall's place on the screen shifts whenever
            // the window is resized.
            var room = OnScreen(wall);
            // The hint's lower edge must lie above the middle of the wall, which keeps the half
            // with the furniture before it visible.
            play.Expect(
                hint.ScreenRect.Y > room.Center.Y,
                $"the hint, at {hint.ScreenRect}, leaves the lower half of the back wall, at {room}, in sight"
            );
            foreach (var piece in furniture)
                play.Expect(
                    !hint.ScreenRect.Overlaps(OnScreen(piece.GetAllInChildren<Renderer>())),
                    $"the hint keeps clear of {piece.Name}"
                );
            play.Shot($"top-{width}");
        }
    }

    private static Rect OnScreen(IEnumerable<Renderer> renderers)
    {
        // Takes the lower and upper corner of each running renderer with some size and projects
        // them. The smallest and largest coordinates then span them all: (10, 20)–(30, 40) and
        // (25, 10)–(50, 35) give (10, 10)–(50, 40). At least one renderer has to qualify, since
        // Aggregate fails on an empty list.
        var corners = renderers
            .Where(art => art.IsRunning && art.Bounds.Size != Vector3.Zero)
            .SelectMany(art => new[] { art.Bounds.Min, art.Bounds.Max })
            .Select(Sight.ToScreen)
            .ToList();
        return Rect.FromCorners(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    /// <summary>A keeper's speech bubble keeps off the hero's face, wherever beside or behind the keeper he stands.</summary>
    [Playthrough("town-bubble-gives-way", Scene = Farm)]
    public static async Task AKeepersBubbleKeepsOffTheHerosFace(Player play)
    {
        var farmer = await Arrive(play);
        // Single insists on exactly one seed keeper, so the wrong vendor cannot be measured by
        // chance.
        var keeper = Stage
            .FindAll<FarmingVendorInteractionFeedback>()
            .Single(vendor => vendor.Name == "npc_seedkeeper");
        var at = World.WorldToCellCoord(keeper.Transform.Position2D);
        var head = Hero.Transform.FindDescendant("Head")!;
        var bubble = keeper.Transform.Find("Bubble/Balloon")!;
        // Goes round the keeper from the east over the north to the west; (-1, 1), for example, is
        // the cell diagonally behind to the west.
        foreach (var (east, north) in new[] { (1, 0), (1, 1), (0, 1), (-1, 1), (-1, 0) })
        {
            await farmer.StandAt(at.X + east, at.Y + north);
            await play.Seconds(0.5f);
            var (face, balloon) = (
                OnScreen(head.GetAllInChildren<Renderer>()),
                OnScreen(bubble.GetAllInChildren<Renderer>())
            );
            // The bubble must be showing, since one that is hidden would keep off the face without
            // proving anything.
            play.Expect(
                bubble.SceneObject.IsActive && !face.Overlaps(balloon),
                $"{east} east and {north} north of the keeper, the bubble {balloon} keeps off the face {face}"
            );
            play.Shot($"at-{east}-{north}");
        }
    }

    /// <summary>A click on the jelly's home beside the house pokes it: it squashes and says so, and the hero stays.</summary>
    [Playthrough("town-jelly-poked", Scene = Farm)]
    public static async Task TheJellysHomeAnswersAClick(Player play)
    {
        var farmer = await Arrive(play);
        await farmer.StandAt(42, 15);
        var home = Stage.Find<FarmingJellyHome>()!;
        var art = home.Transform.Find("Art")!.SceneObject.Require<Animator>();
        // Noted before the click. The exact same position half a second later shows that the poke
        // was not also taken as an order to walk.
        var standing = Hero.WorldPosition2D;
        await play.Click(home.Transform.Find("Touch")!.SceneObject);
        await play.Until(() => art.CurrentState().Hash == Animator.Hash("Poked"), 2f);
        play.Expect(Audio.IsPlaying("cinematic_house_poke"), "the poke sounds");
        play.Shot("poked");
        await play.Seconds(0.5f);
        play.ExpectEqual(standing, Hero.WorldPosition2D);
    }

    [Playthrough("town-forest", Scene = Farm)]
    public static async Task ThePathCarriesTheHeroToTheForestAndBack(Player play)
    {
        var farmer = await Arrive(play);
        await farmer.StandAt(33, 19);
        await play.Hold(1f, Key.W);
        await play.Until(() => Context == "Forest" && HasControl);
        await play.Seconds(2f);
        play.Shot("forest");

        play.Step("Whoever is dragged about in the forest is put down there, not in the trees below it");
        FarmingWorldEntity[] dragged =
        [
            Stage.Find<FarmingWorldRoamingDudid>()!,
            World.SpawnDetachedEntity("seedcreature_radish", new Vector3(35.5f, 27f, 0f))!,
        ];
        await play.Seconds(0.5f);
        foreach (var who in dragged)
        {
            // The target is measured from where the creature is at that moment, because both may
            // have moved since they were found or spawned.
            var to = who.Position2D + new Vector2(1.5f, 0f);
            await play.DragTo(who, to);
            play.Expect(Vector2.Distance(who.Position2D, to) < 0.5f, $"{who.Name} was put down at {who.Position2D}");
        }

        play.Step("The seed counts where it was put down, and hops about the forest from there");
        var seed = (FarmingWorldSeedCreature)dragged[1];
        // Its target must have moved along with it; a target left at the old cell would make it
        // hop back there.
        play.ExpectEqual(seed.CellCoord, seed.TargetCellCoord);
        var putDownAt = seed.CellCoord;
        await play.Until(() => seed.CellCoord != putDownAt, 15f, "the seed hops from where it was put down");
        // The forest lies above the upper edge of the world's bounds, so a greater y shows that
        // the hop did not lead down to the farm.
        play.Expect(
            Context == "Forest" && seed.Position2D.Y > World.Bounds.YMax,
            $"the seed hopped to {seed.Position2D}"
        );

        play.Step("A helper carried in the forest is steered about the forest by mind");
        // Steering by mind has to be switched on before the helper is lifted and the key held.
        TillwickCharacterController.CHAR_SEEDCTRL_ENABLED = true;
        // Facing comes first, because the helper is set into the cell before the hero, where he
        // can reach it to lift it.
        await play.Face(Key.D);
        var helper = await Paddock.Hire<FarmingHammerhino>(play, "hammerhino");
        helper.Set2DPosition(Hero.GetForwardCell()!.WorldPosition);
        await play.Frames(2);
        await play.Press(Key.Space);
        // Waits for the lifting to be over as well: the helper must be in hand and the hero idle
        // before the next key counts.
        await play.Until(
            () => Hero.HelperPickup == helper && Hero.CurrentState == Hero.IdleState,
            3f,
            "the hero lifts the helper"
        );
        await play.Hold(0.1f, Key.V);
        play.Expect(Hero.MindState.IsControllingSeed, "the mind steers the helper");
        var steeredFrom = helper.Position2D;
        await play.Press(Key.RightArrow);
        await play.Seconds(0.4f);
        play.Shot("steering");
        play.Expect(
            helper.Position2D.Y > World.Bounds.YMax && helper.Position2D.X > steeredFrom.X + 0.5f,
            $"the helper was steered from {steeredFrom} to {helper.Position2D}"
        );
        await play.Press(Key.Q);
        await play.UntilAtRest();

        await play.Hold(1.2f, Key.S);
        await play.Until(() => Context == "Farm" && HasControl);

        play.Step("Dropped on the arrow, he is carried there too");
        await farmer.StandAt(33, 19);
        var arrow = new Vector2(33f, 21f);
        await play.MoveMouse(play.ScreenPoint(Hero.WorldPosition2D + new Vector2(0f, 0.5f)));
        play.Down(MouseButton.Left);
        // Aims at the arrow ten times over about a second. The screen point is worked out anew
        // each time, so the pointer stays on the arrow even if the view moves while he is dragged.
        for (var nudges = 0; nudges < 10; nudges++)
        {
            await play.MoveMouse(play.ScreenPoint(arrow));
            await play.Seconds(0.1f);
        }
        play.Shot("arrow");
        play.Up(MouseButton.Left);
        await play.Until(() => Context == "Forest" && HasControl);
        // Waits 2 s on the forest side, so that being carried straight back to the farm would
        // show.
        await play.Seconds(2f);
        play.ExpectEqual("Forest", Context);
    }

    /// <summary>
    /// Follows the cave from the closed rock, through the new year and its letter, to one bought
    /// season and the cave closing again.
    /// </summary>
    [Playthrough("town-cave", Scene = Farm)]
    public static async Task TheCaveOpensAtNewYearAndSellsOneSkip(Player play)
    {
        var farmer = await Arrive(play);
        var cave = Stage.Find<FarmingWorldCave>()!;
        await farmer.StandAt(54, 17);
        play.Shot("closed");
        var rock = cave.Require<PolygonCollider2D>();
        var found = new Collider2D[8];
        // The overlap query fills the shared buffer and returns how many it found. Only that many
        // slots are searched, since later ones may still hold colliders from an earlier call.
        bool Blocks(float x, float y) =>
            found
                .AsSpan(
                    0,
                    Physics2D.OverlapCircle(cave.Position2D + new Vector2(x, y), 0.3f, found, hitTriggers: false)
                )
                .Contains(rock);
        // Probes circles of radius 0.3 round the cave: the middle and both flanks must hit the
        // rock, while two points higher up at its shoulders must not.
        play.Expect(Blocks(0f, 1f) && Blocks(-2.2f, 0.4f) && Blocks(2.2f, 0.4f), "the rock's body stops the hero");
        play.Expect(!Blocks(-2.3f, 2.7f) && !Blocks(2.4f, 2.4f), "its bevelled shoulders leave room to walk round");
        play.ExpectEqual(FarmingWorldCaveState.Closed, cave.State);

        play.Step("A click on the closed cave reads the note on its door");
        await play.ClickWorld(cave.Position2D);
        await play.UntilText("come the next year", 8f);
        play.Shot("closed-note");
        await play.Press(Key.Escape);
        await play.Until(() => Stage.Find<FarmingStickyNotePopup>() is null, 3f, "the note closes");
        await play.Until(() => Farmer.HasControl, 3f, "the hero is the player's again");

        FarmingBehaviour.Season.SkipToSeason(FarmingSeasonType.Spring);
        // Skipping to spring brings the new year. The talk is over only when the forced skipping
        // of days has stopped and the hero has control.
        await Answer(play, () => !FarmingTimeOfDay.ForceSkipDay, "new-year");
        var letter = FarmingMailManager
            .GetMailData()
            .FirstOrDefault(letter => !letter.IsRead && letter.TextFields.Contains("QVM_MAIL_CAVE_BODY"));
        play.Expect(letter is not null, "a letter tells of the cave");
        var texts = Services.GetInstance().GetI18NSupport();
        // A field without a translation would be shown as its bare key, so each one must be found
        // in the language in use.
        play.Expect(
            letter!.TextFields.All(field => texts.TryLocalizeString(field, out _)),
            "the cave's letter is written in the player's language"
        );
        // The signature is the third field. With fewer fields ElementAtOrDefault gives null, which
        // fails as a plain mismatch instead of an exception.
        play.ExpectEqual(
            "QVM_MAIL_FROM_ANONYMOUS",
            letter.TextFields.ElementAtOrDefault(2),
            "and signed by its writer"
        );
        play.ExpectEqual(FarmingWorldCaveState.Opened, cave.State);
        // Enough for the nearest season at 50000, but not for the next at 100000.
        FarmingCurrencyManager.AddCurrency("coin", 60000);
        await play.Seconds(1.5f);
        play.Shot("open");
        await play.ClickWorld(cave.Position2D);
        await play.UntilFound<FarmingShopListScreen>();
        await play.Seconds(1.5f);
        play.Shot("shop");

        // The nearest season comes first and costs least; the one that it already is is not sold.
        var shop = Stage.Find<FarmingShopListScreen>()!;
        play.ExpectEqual("pwr_to_volcanic", shop.GetSelectedItem()?.GetDisplayedItem()?.Name);
        string[] seasons = ["spring", "volcanic", "radioactive", "zerorori", "underwater", "timewarp"];
        // The list starts with the current season at 0, and each later season costs 50000 more
        // than the one before it.
        play.ExpectEqual(
            "0 50000 100000 150000 200000 250000",
            string.Join(
                " ",
                seasons.Select(season => InventoryItem.Find($"pwr_to_{season}")!.ShopBuyPrice!.GetValue("coin"))
            )
        );
        await Answer(play, () => FarmingBehaviour.Season.CurrentSeasonType == FarmingSeasonType.Volcanic, "buy");

        play.Step("The hero comes out by himself, and the cave shuts once he is more than 4 cells away");
        var mouth = World.WorldToCellCoord(cave.Transform.Position);
        // No input is given here: the hero walks out by himself and the cave closes behind him.
        // The distance is read right after, so it must be just over 4 cells and below 5.5.
        await play.Until(() => cave.State == FarmingWorldCaveState.Closed);
        var away = Vector2Int.Distance(Hero.CurrentCellCoord, mouth);
        play.Expect(away is > 4f and < 5.5f, $"the cave closed with the hero {away} cells away");
    }

    [Playthrough("town-honesty-stall", Scene = Farm)]
    public static async Task TheHonestyStallSellsFoodWithNobodyKeepingIt(Player play)
    {
        var farmer = await Arrive(play);
        FarmingBehaviour.Weather.ForceWeather(WeatherCondition.Clear);
        var stall = Stage.Find<FarmingWorldShop>()!;
        await farmer.StandAt(38, 29);
        play.Shot("stall");
        await play.ClickWorld(stall.Position2D);
        await play.UntilFound<FarmingShopListScreen>();
        await play.Seconds(1.5f);
        play.Shot("shop");
        var shop = Stage.Find<FarmingShopListScreen>()!.GetShop();
        // Any comes first because All is true for an empty list, so a stall with nothing to sell
        // would otherwise pass.
        play.Expect(
            shop.GetItems().Any()
                && shop.GetItems().All(item => item.Name.StartsWith("food_", StringComparison.Ordinal)),
            "the stall sells food and nothing else"
        );
        play.Expect(play.Sees("The Honesty Stall") && !play.Sees("Time Cave"), "the stall's shop bears its own name");

        play.Step("Bought, a meal is new no more");
        // Counts the tags on the screen each time it is called, so the wait below sees the number
        // fall by exactly one.
        int News() => play.Texts.Count(static text => text == "New!");
        var news = News();
        await play.ClickText("Buy");
        await play.Until(() => News() == news - 1, 3f, "the meal bought loses its New! tag");
        await play.Press(Key.Escape);
        await play.Until(() => HasControl && !UIManagerBase.HasAnyScreen);
    }

    /// <summary>Says yes to whatever is asked, until something has come of it and the hero is free again.</summary>
    private static async Task Answer(Player play, Func<bool> isDone, string shot)
    {
        // The result is not used: if no screen opens within 4 s, the loop below still decides
        // whether the talk is done.
        await play.Within(4f, () => UIManagerBase.HasAnyScreen);
        await play.Seconds(1.5f);
        play.Shot(shot);
        // Each round waits up to a second for the outcome and the hero's control together, and
        // presses Enter only while a screen is open. Rounds are counted whether or not a key was
        // pressed, so a talk that never ends fails after 15 of them.
        for (var presses = 0; !await play.Within(1f, () => isDone() && HasControl); presses++)
        {
            play.Expect(presses < 15, "the talk comes to an end");
            if (UIManagerBase.HasAnyScreen)
                await play.Press(Key.Enter);
        }
    }
}
