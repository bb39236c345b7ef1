/*
 * Drives the farm scene as a player would, with mouse and keys, and checks what the game shows in
 * return: highlights, damage numbers, hit points, watering prompts, crop fading, camera shake and
 * cosmetics. Each playthrough gets the farm ready through Farmer.Arrive, ArriveWithAHammer or
 * Plot.Prepare, sets its own crops or clutter on known cells, acts, waits for the game to answer
 * and then measures. The class holds no fields, so a playthrough leans on nothing another one left
 * in it. OnScreen is the shared ruler: it turns renderers into one screen rectangle, for the
 * checks that one thing keeps clear of another. The cosmetics playthrough goes on past a restart
 * in TheCosmeticsAreStillOn, which repeats the same check.
 */
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Crops.Seeds;
using Tillwick.Farming.Economy.Shops;
using Tillwick.Farming.Missions.FirstVisits;
using Tillwick.Farming.Presentation.Cosmetics;
using Tillwick.Farming.Presentation.Guidance;
using Tillwick.Farming.Presentation.Highlights;
using Tillwick.Farming.Presentation.Numbers;
using Tillwick.Farming.Presentation.Reactions;
using Tillwick.Farming.Presentation.Streaming;
using Tillwick.Farming.Presentation.Viewing;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.UI.Menus;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Damage;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Items;
using Tillwick.Playthroughs.Farming.Crops;

namespace Tillwick.Playthroughs.Farming.Presentation;

/// <summary>Marks, numbers, prompts and cosmetics.</summary>
public static class FeedbackPlaythroughs
{
    [Playthrough("feedback-inspect", Scene = Farmer.Farm)]
    public static async Task InspectingACropAndQueueingClicks(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        Farmer.Give("skill_inspect_1");
        // The rectangle is x, y, width and height in cells, so this clears x 34 to 43 and y 7 to
        // 13, room for the crop, the hero and the weeds placed later.
        Farmer.Clear(new RectInt(34, 7, 10, 7));
        var crop = Farmer.PlantRipe("tomato", 37, 13);
        await farmer.StandAt(41, 12);
        await play.MoveMouse(play.ScreenPoint(crop.Position2D));
        // The button stays down from here until the shot is taken: releasing it ends the
        // inspection and empties the pattern, so everything about the highlight has to be checked
        // in between.
        play.Down(MouseButton.Left);
        await play.UntilText(crop.CropData.DisplayName);
        var pattern = play.Find("ComboHighlights")!.Require<CellHighlighter>();
        play.ExpectEqual(crop.CropData.ComboTriggerSettings!.Coordinates.Length, pattern.Count);
        // The nullable type lets a missing highlight fail as null against the crop's cell, instead
        // of throwing on the way to the coordinate.
        play.ExpectEqual<Vector2Int?>(
            crop.CellCoordinate,
            FarmingWorldMarkerManager.GetInstance()!.GetHighlightedCell()?.WorldCoordinate
        );
        await Farmer.ExpectPulsing(play, pattern, "the pattern's cells");
        play.Shot("inspected");
        play.Up(MouseButton.Left);
        await play.Until(() => pattern.Count == 0 && Farmer.HasControl);

        // Weeding so many fills the fever bar, whose lesson would stop the hero.
        Farmer.SkipLessonPopUps();
        // Six rows of six weeds: more clicks than the hero's queue and its markers hold.
        var weeds = new RectInt(35, 7, 6, 6);
        foreach (var cell in weeds)
            Farmer.Place<FarmingWorldClutter>("clt_spring_weed_01", cell.X, cell.Y);
        var markers = FarmingWorldMarkerManager.GetInstance()!;
        // The peak is sampled after each click, because the hero works the queue off while the
        // clicks still come in and the count at the end could be lower.
        var most = 0;
        foreach (var cell in weeds)
        {
            await play.ClickWorld(Farmer.Cell(cell.X, cell.Y).WorldPosition);
            most = Math.Max(most, markers.QueueMarkerCount);
        }

        // Thirty-six clicks go in, and the markers must peak at exactly 30: a lower peak means
        // clicks were lost early, a higher one that the limit no longer holds.
        play.ExpectEqual(30, most);
        play.Shot("queued");
        // The longer limit of 45 leaves the hero time to walk through the whole queue; control and
        // an empty marker count are both needed, as either alone could hold for a moment midway.
        await play.Until(() => Farmer.HasControl && markers.QueueMarkerCount == 0, 45f);
    }

    [Playthrough("feedback-chain", Scene = Farmer.Farm)]
    public static async Task ASeedOverSoilSwellsTheCropsOfItsChain(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        Farmer.Give("skill_inspect_1");
        Farmer.Clear(new RectInt(33, 9, 13, 7));
        await farmer.StandAt(43, 14);
        var seed = (FarmingWorldSeedCreature)
            Farmer.World.SpawnDetachedEntity("seedcreature_radish", Farmer.Cell(41, 13).WorldPosition.XY0)!;
        var soil = Farmer.Cell(37, 13);
        soil.PerformFullTill();
        // The chain's offsets are relative to the cell the seed would go into. If the first were
        // (1, 0), soil at (37, 13) would put the ripe crop at (38, 13), where a radish seed over
        // that soil must reach it.
        var next = soil.WorldCoordinate + seed.CropData.ComboTriggerSettings!.Coordinates[0];
        var crop = Farmer.PlantRipe("radish", next.X, next.Y);
        await play.Frames(5);

        await play.MoveMouse(play.ScreenPoint(seed.Position2D));
        play.Down(MouseButton.Left);
        // A short move of one unit comes before the long one, and CarryTo pauses after each, so
        // the game sees the seed being carried through separate places rather than a single jump.
        await CarryTo(seed.Position2D - Vector2.UnitX);
        await CarryTo(soil.WorldPosition);
        await play.Until(() => Size() > 1.15f, 2f);
        play.Shot("swollen");
        // Cell (41, 14) is away from the tilled soil, so the preview has to end with the button
        // still down. The scale must come back to exactly 1, not just near it.
        await CarryTo(Farmer.Cell(41, 14).WorldPosition);
        await play.Until(() => Size() == 1f, 2f);

        // The preview swells the crop as a whole; its art's pivot is left to the press shrink.
        float Size() => crop.Transform.LocalScale.X;

        async Task CarryTo(Vector2 point)
        {
            await play.MoveMouse(play.ScreenPoint(point));
            await play.Seconds(0.2f);
        }
    }

    [Playthrough("feedback-numbers", Scene = Farmer.Farm)]
    public static async Task HitsOnOneThingAddUpAndFewCropsAskForWater(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        Farmer.Clear(new RectInt(34, 7, 10, 7));
        var stone = Farmer.Place<FarmingWorldClutter>("clt_spring_boulder_01", 37, 11);
        // Eight dry corn plants stand at x 35 to 42, more than the five the prompt is expected to
        // pick, so the later count shows that a limit is at work.
        for (var x = 35; x < 43; x++)
            Farmer.Place<FarmingWorldCrop>("worldcrop_corn", x, 9);
        await farmer.StandAt(39, 11);
        for (var hit = 0; hit < 3; hit++)
        {
            DamageNumbersManager.SpawnDamageIndicator(stone, 2.5f, stone.Position2D);
            await play.Seconds(0.25f);
        }

        // Three hits of 2.5 make 7.5. Single also throws if the hits were spread over several
        // numbers, so this one line checks both the sum and the merging.
        play.ExpectEqual(7.5f, Stage.FindAll<DamageNumber>().Single().DamageValue);
        // The hero serves as a second emitter here, which gives a number separate from the
        // stone's, close enough to it for their drawing order to matter.
        DamageNumbersManager.SpawnOverkillDamageIndicator(
            Farmer.Hero,
            48f,
            Farmer.Cell(41, 12).WorldPosition,
            OverkillDamageSize.Small
        );
        await play.Seconds(0.3f);
        play.Shot("numbers");
        var numbers = Stage.FindAll<DamageNumber>().ToList();
        // Finds a number by the object it belongs to and reads its sorting order; Single makes it
        // fail if that object has no number, or more than one.
        int Order(SceneObject emitter) =>
            numbers.Single(number => number.Emitter == emitter).Require<SortingGroup>().SortingOrder;
        play.Expect(Order(Farmer.Hero.SceneObject) > Order(stone.SceneObject), "the latest number lies on top");
        // Nothing is awaited between this hit and the check after it, so the stone's number must
        // be lifted within the call itself and not on a later frame.
        DamageNumbersManager.SpawnDamageIndicator(stone, 1f, stone.Position2D);
        play.Expect(Order(stone.SceneObject) > Order(Farmer.Hero.SceneObject), "a new hit lifts its number back up");

        var prompts = Stage.Find<CropWateringPrompt>()!;
        // Both parts are needed: the five crops can be picked before their bubbles are showing,
        // and All alone would be true for an empty list.
        await play.Until(() =>
            prompts.PickedCrops.Count == 5 && prompts.PickedCrops.All(crop => crop.IsShowingWateringPrompt)
        );
        play.Shot("thirsty");

        play.Step("A thirsty bubble sits on its plant, and a click on it waters that plant");
        Farmer.Give("tool_watercan_1");
        // The nearest of the picked plants keeps the hero's walk short, within the limit on the
        // wait for water below.
        var thirsty = prompts.PickedCrops.MinBy(crop =>
            Vector2.Distance(crop.Position2D, Farmer.Hero.WorldPosition2D)
        )!;
        var bubble = thirsty.SceneObject.Transform.FindDescendant("Prompt")!;
        // World height from the plant's foot to the bubble: a foot at 9.0 and a bubble at 9.2 give
        // 0.2, which passes, while 9.4 would float too high and 8.9 would hang below the plant.
        var above = bubble.Position2D.Y - thirsty.Position2D.Y;
        play.Expect(above is > 0f and < 0.35f, $"the bubble stands {above} above its plant's foot");
        // The click goes to the bubble's own place on screen, not to the cell's centre, so it
        // proves that the bubble itself leads to its plant.
        await play.ClickAt(play.ScreenPoint(bubble.SceneObject));
        await play.Until(() => thirsty.Cell is { IsWet: true }, 10f, "the plant under the bubble is watered");
    }

    [Playthrough("feedback-hero-in-tall-crops", Scene = Farmer.Farm)]
    public static async Task TallCropsFadeBeforeTheHeroAndHisTargetReadsOverThem(Player play)
    {
        await Plot.Prepare(play);
        // Three rows of five sunflowers fill the ground just below the plot's row, which on screen
        // lies in front of it.
        for (var y = Plot.Y - 3; y < Plot.Y; y++)
        {
            for (var x = Plot.X - 2; x <= Plot.X + 2; x++)
                Farmer.PlantRipe("sunflower", x, y);
        }

        var before = Farmer.Cell(Plot.X, Plot.Y - 1).AttachedCrop!;
        var aside = Farmer.Cell(Plot.X + 2, Plot.Y - 1).AttachedCrop!;
        // The pattern is also false while Art is null, so the wait covers the art still streaming
        // in as well as the fade.
        await play.Until(() => before.Art is { Veil: < 0.5f }, 2f, "the crop before the hero fades");
        // This crop stands in the same row, two columns aside. It must still be wholly opaque, or
        // the whole field would be fading rather than just what covers the hero.
        play.ExpectEqual(1f, aside.Art!.Veil);
        play.Shot("faded");

        play.Step("The target's brackets read plainly over the crop that hides them");
        // Column Plot.X + 5 is three past the edge of the field, away from the sunflowers already
        // planted, and the crop stands one row in front of the cell that gets the brackets.
        var hiding = Farmer.PlantRipe("sunflower", Plot.X + 5, Plot.Y - 3);
        await play.Until(() => hiding.Art is not null);
        var share = PlainShareOfHiddenBrackets(play, Farmer.Cell(Plot.X + 5, Plot.Y - 2), hiding.Art!);
        play.Expect(share > 0.6f, $"{share:P0} of the hidden brackets read plainly");

        play.Step("Walking out of the field brings the crops back whole");
        // Walking up for a second takes the hero away from the crops, and the veil must return to
        // exactly 1, so a crop left slightly see-through fails.
        await play.Hold(1f, Key.W);
        await play.Until(() => before.Art!.Veil == 1f, 2f, "the crop comes back whole");
    }

    /// <summary>
    /// The share of the pixels of a cell's target brackets that a crop in front covers where the brackets still change
    /// the picture plainly. The four pictures are taken within one frame: with and without the crop, each with and
    /// without the brackets.
    /// </summary>
    private static float PlainShareOfHiddenBrackets(Player play, FarmingWorldCell cell, CropStreamableArt inFront)
    {
        // Half the side, in pixels, of the square searched around the cell's centre. The other two
        // constants are the least colour change that counts as a visible bracket and as crop
        // cover.
        const int reach = 48;
        const float plainly = 0.3f;
        const float covered = 0.1f;
        var markers = FarmingWorldMarkerManager.GetInstance()!;
        // Veil 0 takes the crop out of the picture and veil 1 draws it in full. The bare pair is
        // taken first, so the crop is left whole when the method ends.
        inFront.SetVeil(0f);
        var (markedBare, unmarkedBare) = Pictures();
        inFront.SetVeil(1f);
        var (marked, unmarked) = Pictures();
        var centre = play.ScreenPoint(cell.WorldPosition);
        var (hidden, plain) = (0, 0);
        for (var y = (int)centre.Y - reach; y < (int)centre.Y + reach; y++)
        {
            for (var x = (int)centre.X - reach; x < (int)centre.X + reach; x++)
            {
                // A pixel counts only if the brackets change it plainly without the crop and the
                // crop changes it too. With changes of 0.5 and 0.4 it is hidden; if the brackets
                // then change it by 0.35 over the crop it is also plain, at 0.2 it is not.
                if (Change(markedBare, unmarkedBare) <= plainly || Change(unmarked, unmarkedBare) <= covered)
                    continue;

                hidden++;
                plain += Change(marked, unmarked) > plainly ? 1 : 0;

                // The largest difference in any one of the three colour channels, with alpha left
                // out: (0.2, 0.5, 0.1) against (0.3, 0.1, 0.1) gives 0.4.
                float Change(Texture a, Texture b)
                {
                    var (one, other) = (a.GetPixel(x, y), b.GetPixel(x, y));
                    return MathF.Max(
                        MathF.Abs(one.R - other.R),
                        MathF.Max(MathF.Abs(one.G - other.G), MathF.Abs(one.B - other.B))
                    );
                }
            }
        }

        foreach (var picture in (Texture[])[markedBare, unmarkedBare, marked, unmarked])
            picture.Dispose();
        // Comes before the division, since a share of no hidden pixels would be NaN, and a handful
        // of pixels would say little.
        play.Expect(hidden > 20, $"the crop covers {hidden} pixels of the brackets");
        return (float)plain / hidden;

        (Texture Marked, Texture Unmarked) Pictures()
        {
            // The marker has to be shown and set on the cell before the first capture and hidden
            // before the second; nothing is awaited in between, so the two pictures differ only by
            // the brackets.
            markers.ShowPlayerMarker();
            markers.SetHighlightedCell(cell);
            var withMarker = Graphics.Capture();
            markers.HidePlayerMarker();
            return (withMarker, Graphics.Capture());
        }
    }

    [Playthrough("feedback-hit-points-stacked", Scene = Farmer.Farm)]
    public static async Task AThingsHitPointsKeepOffTheOneBehindIt(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        FarmingBehaviour.Season.SkipToSeason(FarmingSeasonType.Timewarp);
        await play.Seconds(1f);
        await play.Until(() => Farmer.HasControl);
        Farmer.Clear(new RectInt(34, 7, 10, 7));
        // The stump's cell is one row above the gear's, hence right behind it on screen, where a
        // number rising from the gear could run into it.
        var stump = Farmer.Place<FarmingWorldClutter>("clt_timewarp_stump_01", 37, 12);
        var gear = Farmer.Place<FarmingWorldClutter>("clt_timewarp_boulder_01", 37, 11);
        await farmer.StandAt(39, 11);
        await play.Resize(1024, 768);
        await play.Seconds(1f);

        var number = gear.Transform.Find("HitPoints/Near")!.SceneObject.Require<WorldText>();
        // Guards the next check: a faded number that keeps off the stump would prove nothing.
        play.Expect(number.Alpha > 0.9f, "the hero is near enough for the number to stand out");
        play.Expect(
            !OnScreen(number)
                .Overlaps(OnScreen(stump.Transform.Find("Art/Body")!.SceneObject.Require<SpriteRenderer>())),
            "the gear's number keeps off the stump behind it"
        );
        play.Shot("stacked");
    }

    /// <summary>
    /// A cairn of each size, with a stump in a cell just behind its square: the two numbers read apart, not as one
    /// ("4 12"), on both windows.
    /// </summary>
    [Playthrough("feedback-hit-points-cairns", Scene = Farmer.Farm)]
    public static async Task ACairnsHitPointsKeepOffTheNumberBehindIt(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        FarmingBehaviour.Season.SkipToSeason(FarmingSeasonType.Volcanic);
        await play.Seconds(1f);
        // Edge is the cairn's side in cells and BehindX the stump's column counted from the
        // cairn's left one. For ("m", 2, 1) the cairn covers x 37 to 38 and y 9 to 10, and the
        // stump stands at (38, 11).
        await play.Until(() => Farmer.HasControl);
        // The cells behind: straight behind the left column, behind the right one, and one off to the side.
        (string Size, int Edge, int BehindX)[] cases =
        [
            ("s", 1, 0),
            ("s", 1, 1),
            ("m", 2, 0),
            ("m", 2, 1),
            ("m", 2, 2),
            ("l", 3, 1),
            ("l", 3, 2),
        ];
        foreach (var (size, edge, behindX) in cases)
        {
            // Each case reuses the same cells, so the last case's cairn and stump must go before
            // new ones are placed.
            Farmer.Clear(new RectInt(34, 7, 10, 9));
            await play.Frames(2);
            var cairn = Farmer.Place<FarmingWorldClutter>($"cobj_volcanic_{size}_01", 37, 9);
            var stump = Farmer.Place<FarmingWorldClutter>("clt_volcanic_stump_01", 37 + behindX, 9 + edge);
            await farmer.StandAt(36, 8);
            foreach (var (width, height) in Farmer.WindowsFor(play))
            {
                await play.Resize(width, height);
                await play.Seconds(0.6f);
                // Measured anew for each window, because the rectangles are in screen pixels and
                // change with its size.
                var (mine, behind) = (NumberOf(cairn), NumberOf(stump));
                play.Expect(
                    !mine.Overlaps(behind),
                    $"a {size} cairn's number, at {mine}, keeps off that of the stump {behindX} along behind it, "
                        + $"at {behind}, on {width} x {height}"
                );
            }
            // Each size has exactly one case with BehindX 1, which gives one picture per size; a
            // second such case would take the same picture name.
            if (behindX == 1)
                play.Shot($"cairn-{size}");
        }

        static Rect NumberOf(FarmingWorldClutter thing) =>
            OnScreen(thing.Transform.Find("HitPoints")!.GetAllInChildren<WorldText>());
    }

    [Playthrough("feedback-hit-points-under-the-bars", Scene = Farmer.Farm)]
    public static async Task HitPointsByTheTopEdgeComeDownUnderTheBars(Player play)
    {
        await Farmer.Arrive(play);
        Farmer.Clear(new RectInt(34, 7, 10, 9));
        // Columns of stumps up to the top edge, under the stamina gauge: some stand just under it.
        var stumps = (
            from x in new[] { 36, 37 }
            from y in Enumerable.Range(11, 5)
            select Farmer.Place<FarmingWorldClutter>("clt_spring_stump_01", x, y)
        ).ToList();
        var gauge = (UIRect)play.Find("Hud/Stamina/Body/Rim")!.Transform;
        foreach (var (width, height) in Farmer.Windows)
        {
            await play.Resize(width, height);
            // Adds up over all eight views, so one stump may count several times. It only shows
            // that the check in WatchTheNumbers was reached at all for this window.
            var watched = 0;
            // The view steps up by less than a row each time, so that some stump meets the gauge's edge.
            foreach (var step in Enumerable.Range(0, 8))
                watched += await WatchTheNumbers(new Vector2(39.5f, 8f + step * 0.25f));
            play.Expect(watched > 0, "a stump stands with its crown behind the gauge");
            play.Shot($"under-the-bars-{width}");
        }

        // Puts the hero and the camera at a point, lets the view settle, and returns how many
        // stumps were checked there. The gauge's rectangle is read after the wait, so it fits the
        // current window.
        async Task<int> WatchTheNumbers(Vector2 heroAt)
        {
            Farmer.Hero.Teleport(heroAt.XY0);
            GameplayCameraControls.MakeGameplayCamerasForceFramePosition(heroAt);
            await play.Seconds(0.6f);
            var under = gauge.ScreenRect;
            var watched = 0;
            foreach (var stump in stumps)
            {
                var (foot, crown) = (
                    Sight.ToScreen(stump.Transform.Position),
                    OnScreen(stump.Transform.Find("Art")!.GetAllInChildren<SpriteRenderer>())
                );
                // Screen y grows upwards, so under.Y is the gauge's lower edge. With that edge at
                // 700, a foot at 650 and a crown up to 720 is checked; a foot at 710 or a crown
                // ending at 690 is passed over, as is a crown wholly to the left or right.
                if (foot.Y > under.Y || crown.YMax <= under.Y || crown.XMax < under.X || crown.X > under.XMax)
                    continue;

                // Its foot shows under the gauge and its crown goes up behind it: the number comes down.
                watched++;
                var shown = OnScreen(stump.Transform.Find("HitPoints")!.GetAllInChildren<WorldText>());
                // One pixel of slack lets a number that touches the gauge's edge pass.
                play.Expect(shown.YMax <= under.Y + 1f, $"the number, at {shown}, shows under the gauge at {under}");
            }
            return watched;
        }
    }

    [Playthrough("feedback-numbers-beside-the-hero", Scene = Farmer.Farm)]
    public static async Task AHitsNumberRisesBesideTheHeroBehindIt(Player play)
    {
        var farmer = await ArriveWithAHammer(play);
        var stone = Farmer.Place<FarmingWorldClutter>("clt_spring_boulder_01", 39, 10);
        // At 1 a blow, nine hit points keep the stone standing after the hit, so it is still there
        // when its number is looked for.
        stone.SetHitPoints(9f);
        await farmer.StandAt(39, 11);
        // Holding S walks the hero down against the stone, closer than the one cell between their
        // rows, which is where number and face could meet.
        await play.Hold(0.6f, Key.S);
        await play.Seconds(0.5f);
        play.Expect(Farmer.Hero.WorldPosition2D.Y - stone.Position2D.Y < 1f, "the hero stands just behind the stone");

        await play.ClickWorld(stone.Position2D);
        DamageNumber? number = null;
        // The number is assigned inside the condition, so the very one that ended the wait is
        // measured afterwards.
        await play.Until(() => (number = NumberOf(stone)) is not null, 5f, "the blow shows a number");
        await play.Seconds(0.3f);
        var head = Farmer
            .Hero.GetAllInChildren<Renderer>()
            .Where(art => art.SceneObject.Name is "Head" or "Spines" or "Face" or "Hat");
        // The text's box is wider than its digits: its middle is what the eye reads.
        var shown = OnScreen(number!.GetAllInChildren<WorldText>()).Center;
        play.Expect(!OnScreen(head).Contains(shown), $"the number, at {shown}, keeps off the hero's face");
        play.Shot("beside");

        play.Step("Seen from in front, the number rises over the stone as before");
        var other = Farmer.Place<FarmingWorldClutter>("clt_spring_boulder_01", 42, 10);
        other.SetHitPoints(9f);
        await farmer.StandAt(42, 9);
        await play.ClickWorld(other.Position2D);
        // The first poll overwrites the first stone's number still held in the variable, and
        // NumberOf matches by emitter, so that older number cannot be taken for this one.
        await play.Until(() => (number = NumberOf(other)) is not null, 5f, "the blow shows a number");
        // Only the sideways part is checked: seen from in front, the number may lean right by less
        // than 0.3, with no large step aside to clear the hero.
        var rise = number!.Transform.Find("Lean")!.LocalPosition;
        play.Expect(rise.X is > 0f and < 0.3f, $"the number rises at {rise}");

        static DamageNumber? NumberOf(FarmingWorldClutter stone) =>
            Stage.FindAll<DamageNumber>().FirstOrDefault(shown => shown.Emitter == stone.SceneObject);
    }

    /// <summary>
    /// Joins the screen boxes of all given renderers into one. Those not running or with empty
    /// bounds are left out, as they would stretch the box towards places where nothing is drawn. At
    /// least one must remain, since Aggregate without a seed throws on an empty sequence.
    /// </summary>
    private static Rect OnScreen(params IEnumerable<Renderer> renderers)
    {
        var corners = renderers
            .Where(art => art.IsRunning && art.Bounds.Size != Vector3.Zero)
            .SelectMany(art => new[] { art.Bounds.Min, art.Bounds.Max })
            .Select(Sight.ToScreen);
        return Rect.FromCorners(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    /// <summary>Arrives with a hammer, beside bare ground for stones to be placed on.</summary>
    private static async Task<Farmer> ArriveWithAHammer(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        Farmer.SkipLessonPopUps();
        Farmer.Give("tool_hammer_1");
        Farmer.Clear(new RectInt(34, 7, 10, 7));
        return farmer;
    }

    [Playthrough("feedback-blows", Scene = Farmer.Farm)]
    public static async Task QuickBlowsOnOneStoneShowOneNumber(Player play)
    {
        var farmer = await ArriveWithAHammer(play);
        var stone = Farmer.Place<FarmingWorldClutter>("clt_spring_boulder_01", 37, 11);
        await farmer.StandAt(39, 11);
        var full = stone.CurrentHitpoints;
        // The three clicks follow one another without waiting for the blows to land, so the blows
        // come in quick succession.
        for (var hit = 0; hit < 3; hit++)
            await play.ClickWorld(Farmer.Cell(37, 11).WorldPosition);
        // The second condition ends the wait if the stone breaks before three points show as lost.
        await play.Until(() => full - stone.CurrentHitpoints >= 3f || !stone.IsAlive, 5f);
        var numbers = Stage.FindAll<DamageNumber>().Where(number => number.Emitter == stone.SceneObject).ToList();
        play.ExpectEqual(1, numbers.Count);
        // The hammer deals 1 a blow, and the stone mends a little between blows.
        var shown = numbers[0].DamageValue;
        // A whole number shows that the damage dealt is summed, not the hit points missing: with
        // mending in between, three blows might leave only 2.8 missing, but the number must still
        // read 3.
        play.Expect(shown >= 3f && shown == MathF.Round(shown), $"one number sums the blows, at {shown}");
        play.Shot("summed");
    }

    [Playthrough("feedback-shake", Scene = Farmer.Farm)]
    public static async Task BreakingAStoneShakesTheViewUnlessShakeIsOff(Player play)
    {
        var farmer = await ArriveWithAHammer(play);
        var first = Farmer.Place<FarmingWorldClutter>("clt_spring_boulder_01", 37, 11);
        var second = Farmer.Place<FarmingWorldClutter>("clt_spring_boulder_01", 41, 11);
        await farmer.StandAt(38, 11);
        var shaken = await BreakWatchingTheView(first);
        play.Expect(shaken > 0.02f, $"breaking a stone shakes the view, by {shaken:0.000}");

        await play.Press(Key.Escape);
        await play.UntilFound<FarmingPauseScreen>();
        await play.Seconds(0.5f);
        // Two steps down have to land on the entry that opens the sound screen, so these keys
        // depend on the order of the pause menu.
        await play.Press(Key.DownArrow);
        await play.Press(Key.DownArrow);
        await play.Press(Key.Enter);
        await play.UntilFound<FarmingSoundScreen>();
        await play.Seconds(0.5f);
        await play.Click("Switches/Shake");
        play.Expect(!DoruzovOzadezaravUserSettings.EnableScreenShake);
        await play.Press(Key.Escape);
        await play.Press(Key.Escape);
        await play.Until(() => Farmer.HasControl);
        // The hero again stands one cell from the stone, so both measurements start from a like
        // distance.
        await farmer.StandAt(40, 11);
        var still = await BreakWatchingTheView(second);
        play.Expect(still < 0.005f, $"with shake off the view only glides, by {still:0.000}");

        // The sharpest turn of the view in a frame, from a blow until shortly after the stone breaks: the camera's
        // glide after the hero bends gently, a shake swings it back and forth.
        async Task<float> BreakWatchingTheView(FarmingWorldClutter clutter)
        {
            await play.Until(() => Farmer.HasControl);
            // Lets the camera come to rest after the walk, so its movement does not go into the
            // measurement.
            await play.Seconds(1f);
            var camera = FarmingBehaviour.CameraControls.Camera.Transform;
            List<Vector3> places = [];
            var cell = Farmer.World.GetCell(clutter.Position2D)!;
            // Up to eight blows are allowed. The cell was looked up beforehand, and its being
            // clear tells that the stone is gone without asking the stone itself.
            for (var blow = 0; blow < 8 && !cell.IsClear; blow++)
            {
                await play.ClickWorld(cell.WorldPosition);
                await play.Within(
                    3f,
                    () =>
                    {
                        // The condition doubles as the recorder: each time it is checked it notes
                        // the camera's place before telling whether the stone has broken.
                        places.Add(camera.Position);
                        return cell.IsClear;
                    }
                );
            }
            play.Expect(cell.IsClear, "the stone breaks");
            for (var frame = 0; frame < 30; frame++)
            {
                await play.Frames(1);
                places.Add(camera.Position);
            }
            var sharpest = 0f;
            // The change between two successive steps, which is zero for steady movement. Places
            // 0, 0.1, 0.2 give 0, while 0, 0.03, 0 give 0.06, above the 0.02 expected of a shake.
            // It takes three places, which the 30 frames above ensure.
            for (var at = 2; at < places.Count; at++)
                sharpest = MathF.Max(sharpest, (places[at] - 2f * places[at - 1] + places[at - 2]).Length());
            return sharpest;
        }
    }

    [Playthrough("feedback-cosmetics", Scene = Farmer.Farm)]
    public static async Task DressingOnePotAndTheHouse(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        // The seed shop's first visit would take the third morning; it has a playthrough of its own.
        ShopFTUEManager.SetFTUEComplete(Assets.Require<FarmingVendorData>("vendor_seed_shop"));
        Farmer.Give("upg_flowerpot_1", 3);
        await farmer.Sleep();
        foreach (
            var item in (string[])
                ["cosm_bed_moon", "cosm_bedside_fish", "cosm_carpet_daisy", "cosm_mailbox_frog", "cosm_pot_cat"]
        )
        {
            Farmer.Give(item);
            FarmingShopUtility.ApplyCosmeticItem((CosmeticsItem)InventoryItem.Find(item)!);
        }

        await play.UntilText("Which pot?");
        await play.Seconds(0.5f);
        play.Shot("slots");
        var choices = Stage.FindAll<FarmingCosmeticsSlotListItem>();
        play.ExpectEqual(3, choices.Length);
        // The middle of the three choices, which must match the middle slot in the string that
        // ExpectCosmetics compares.
        await play.Click(choices[1].SceneObject);
        await play.Until(() => Farmer.HasControl);
        await ExpectCosmetics(play);
        play.Shot("house");

        var standing = Farmer.Hero.Transform.Position2D;
        await play.Hold(0.4f, Key.D);
        // Position is compared before and after holding D, since a choice screen that kept hold of
        // the input would leave the hero standing.
        play.Expect(Farmer.Hero.Transform.Position2D.X > standing.X + 0.3f, "the hero still walks after choosing");
        var pot = FarmingCosmeticsManager
            .GetInstance()!
            .GetCosmeticsComponents("pot")
            .First(pot => pot.Require<FarmingContentStreamer>().AssetName == "art_pot_cat")
            .Require<CosmeticsScaleAnimator>();
        var pivot = pot.GetScaleTransformAnimator();
        await play.MoveMouse(play.ScreenPoint(pivot.Position.XY));
        play.Down(MouseButton.Left);
        // The press shrinks the pot to nine tenths of its own scale, so the target is taken from
        // OriginalScale: at 1 it must come within 0.005 of 0.9, then back to 1 on release.
        await play.Until(() => MathF.Abs(pivot.LocalScale.X - pot.OriginalScale * 0.9f) < 0.005f, 1f);
        play.Up(MouseButton.Left);
        await play.Until(() => MathF.Abs(pivot.LocalScale.X - pot.OriginalScale) < 0.005f, 1f);
        await play.Until(() => Farmer.HasControl);
        await farmer.Sleep();
        // The check after the restart can only pass on what the game kept, as nothing is given or
        // applied again there.
        play.Restart(TheCosmeticsAreStillOn);
    }

    private static async Task TheCosmeticsAreStillOn(Player play)
    {
        await Farmer.Arrive(play);
        await ExpectCosmetics(play);
    }

    /// <summary>
    /// Used both before and after the restart, so both are held to the same state. The two waits
    /// let the art stream in before the pots are read.
    /// </summary>
    private static async Task ExpectCosmetics(Player play)
    {
        await play.UntilFound("art_bed_moon");
        await play.UntilFound("art_pot_cat");
        // Sorting by slot makes the joined string independent of the order in which the manager
        // lists the pots, and shows that only the middle one was dressed.
        var pots = FarmingCosmeticsManager.GetInstance()!.GetCosmeticsComponents("pot").OrderBy(pot => pot.SlotID);
        play.ExpectEqual(
            "art_flower_pot art_pot_cat art_flower_pot",
            string.Join(' ', pots.Select(pot => pot.Require<FarmingContentStreamer>().AssetName))
        );
    }
}
