/*
 * Stages eaters and ghouls at set offsets from the cell X, Y and checks how they answer the hero,
 * the weather, the night and a harvest's combo. The scenarios begin with Enter, then place
 * creatures through Settle, which needs a ripe crop first, or through Spawn directly.
 * HarvestTowards lays a row of carrots up to an eater and records where the combo pushes it. The
 * first scenario ends in a restart, passing the number of eaters through play.Notes to
 * TheyAreStillThere, which begins with Arrive instead. Steps within a scenario build on each
 * other: positions, kills and coins carry over from one to the next.
 */
using Tillwick.Farming.Creatures.Eaters;
using Tillwick.Farming.Creatures.Ghouls;
using Tillwick.Farming.Creatures.Helpers;
using Tillwick.Farming.Creatures.Hits;
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Crops.Population;
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.Economy.Pickups;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.State.Skies;
using Tillwick.Farming.World.Foundations;
using Tillwick.Playthroughs.Farming.Crops;
using static Tillwick.Playthroughs.Farming.Creatures.Paddock;
using static Tillwick.Playthroughs.Farming.Farmer;

namespace Tillwick.Playthroughs.Farming.Creatures;

/// <summary>Crop eaters by day and ghouls by night.</summary>
public static class PestPlaythroughs
{
    /// <summary>
    /// One grub is followed through its whole day: it chews, burrows from the hero and from rain,
    /// finishes its crop overnight and sets off for the next. The other eaters are there for their
    /// ailments, for the rain and for the count after the restart.
    /// </summary>
    [Playthrough("pests-eating", Scene = Farm)]
    public static async Task EatersChewHideAndMoveOn(Player play)
    {
        var farmer = await Enter(play);
        play.Expect(Audio.IsPlaying("music_spring") && !Audio.IsPlaying("music_bugs"), "the season's tune plays");
        var grub = await Settle(play, "red", X + 5, Y);
        // Both halves are needed: the bugs' tune must have started and the season's must have
        // stopped, the reverse of the check made before the first eater came.
        await play.Until(() => Audio.IsPlaying("music_bugs") && !Audio.IsPlaying("music_spring"), 2f);
        await Settle(play, "blue", X - 5, Y + 2);
        await Settle(play, "green", X + 3, Y + 3);
        var spider = await Settle(play, "orange", X - 4, Y - 1);
        // The wait for the web also gives the grub its time to chew, so the next line can read the
        // grub's ailment without a wait of its own.
        await play.ExpectAfter(3f, () => spider.TargetCrop!.Ailment == CropAilment.Webbed, "the web is done");
        play.ExpectEqual(CropAilment.Chewed, grub.TargetCrop!.Ailment);
        play.Shot("chewing");

        await farmer.StandAt(X + 1, Y);
        await play.Seconds(1f);
        play.Expect(!grub.IsBurrowed, "four units off, it goes on chewing");
        // The walk ends about 2.2 units from the grub (two across, one down), nearer than the 2.5
        // allowed below, so the grub has to burrow while the hero is still under way.
        await play.ClickWorld(Cell(X + 3, Y - 1).WorldPosition);
        // Regained control also ends the wait, so a grub that ignores the hero fails the next
        // check with its distance in the message instead of running out the wait.
        await play.Until(() => grub.IsBurrowed || HasControl);
        // Measured at once, since the hero walks on after the grub has burrowed and the distance
        // would shrink.
        var near = Vector2.Distance(Hero.WorldPosition2D, grub.Position2D);
        play.Expect(grub.IsBurrowed && near is > 2.5f and <= 3.4f, $"it burrowed with the hero {near} away");
        await play.Until(() => HasControl);
        await play.Seconds(0.6f);
        play.Shot("burrowed");
        play.ExpectEqual(0f, HitPointsShown(grub), "the hit points go under with the grub");
        // Five units off again, the grub must already be back at its crop when the hero arrives;
        // its hit points get up to a second more to fade in.
        await farmer.StandAt(X, Y);
        play.Expect(grub.IsAttacking);
        await play.Until(() => HitPointsShown(grub) == 1f, 1f, "and come up with it");

        SetWeather(WeatherCondition.Rain);
        await play.Until(() => grub.IsBurrowed && spider.IsBurrowed);
        SetWeather(WeatherCondition.Clear);
        // The attack state and the animator's flag are both awaited, so the grub is up in its
        // logic and in its picture before its position is taken below.
        await play.Until(() => grub.IsAttacking && !grub.Animator!.GetBool("IsBurrowed"));

        // The only free crop left lies nine units off: the grub gets five units along the way, to that point's cell.
        var far = await Plot.Ripen(play, "eggplant", X - 3, Y - 4);
        // Taken before the night, as the expected cell is reckoned from where the grub sets out.
        // The way is 8 across and 4 down, about 8.9 units, so five units along it come to roughly
        // 4.5 left and 2.2 down.
        var before = grub.Position2D;
        var reach = World.WorldToCellCoord(before.MovedTowards(far.Position2D, 5f));
        await farmer.Sleep();
        // The grub's first crop has to be gone, or it would have had no reason to leave.
        play.Expect(!Cell(X + 5, Y).IsCrop);
        play.ExpectEqual(reach, grub.CellCoordinate);
        play.Expect(!grub.IsAttacking, "it has not reached the crop");
        // Kept as text, and compared as text after the restart.
        play.Notes["eaters"] = $"{FarmingCropEaterManager.Count}";
        play.Restart(TheyAreStillThere);
    }

    /// <summary>
    /// Crops that the season ruins stay ruined: the eaters that sat on them as it changed finish their own and find
    /// nothing more to eat.
    /// </summary>
    [Playthrough("pests-ruined-crops", Scene = Farm)]
    public static async Task EatersLeaveRuinedCropsAlone(Player play)
    {
        // Two kinds of eater are tried, a red one to the right and an orange one to the left, each
        // with a second radish in easy reach.
        var farmer = await Enter(play);
        // Radishes grow in Spring and Frost, and not in Ember.
        List<FarmingWorldCrop> spared = [];
        foreach (var (kind, x) in new[] { ("red", X + 3), ("orange", X - 3) })
        {
            await Plot.Ripen(play, "radish", x, Y);
            // The sign of the offset puts the spare radish one cell further out: X + 4 beside X +
            // 3, and X - 4 beside X - 3. It is ripe before the eater appears, so only the change
            // of season can keep it from being the next meal.
            spared.Add(await Plot.Ripen(play, "radish", x + Math.Sign(x - X), Y));
            var eater = Spawn<FarmingCropEater>($"ceater_{kind}", x, Y - 1);
            await play.Until(() => eater.IsAttacking, 3f);
        }

        // The season turns in the night, and the eaters' day begins in the new one.
        FarmingSeasonManager.ForceSkipSeason = true;
        await farmer.Sleep();
        // Confirms that the season did turn; without that, the checks on the radishes and the
        // eaters would say nothing about ruined crops.
        play.ExpectEqual(FarmingSeasonType.Volcanic, FarmingBehaviour.Season.CurrentSeasonType);
        foreach (var crop in spared)
            play.Expect(crop.IsWithered(), $"the radish at {crop.CellCoordinate} is withered, not {crop.Ailment}");
        // An eater that had hopped on to a spared radish would still be counted here.
        play.ExpectEqual(0, FarmingCropEaterManager.Count);
    }

    [Playthrough("pests-fighting", Scene = Farm)]
    public static async Task EatersArePushedHealedAndBeaten(Player play)
    {
        var farmer = await Enter(play);
        // Counts beaten eaters only as the manager reports them, which lets the last step tell a
        // kill from an eater that was sent away.
        var kills = 0;
        FarmingCropEaterManager.OnCropEaterKilled += _ => kills++;

        play.Step("a harvest's combo runs down a row of carrots into the spider, which outlives it");
        var spider = await Settle(play, "orange", X + 4, Y);
        var cells = await HarvestTowards(play, farmer, spider, Y);
        // The whole path is compared, start cell included, so a missing push and a second push
        // both fail.
        play.ExpectEqual(
            $"{new Vector2Int(X + 4, Y)} {new Vector2Int(X + 5, Y)}",
            string.Join(' ', cells),
            "the hit pushes it one cell"
        );
        await play.Until(() => spider.CurrentState == spider.HealingState, 1f);
        // Read as soon as healing begins, before the points come back. The lower bound proves that
        // the blow landed, the upper one that it was a light one.
        var lost = spider.MaxBaseHitPoints - spider.CurrentHitpoints;
        play.Expect(lost is > 0f and <= 10f, $"it lost {lost} points");
        await play.Seconds(0.3f);
        play.Shot("healing");
        // The comparison is exact, so healing has to end on the maximum itself and not merely near
        // it.
        await play.ExpectAfter(
            0.45f,
            () => spider.CurrentHitpoints == spider.MaxBaseHitPoints,
            "the spider has its points back"
        );

        play.Step("the same combo beats a fly");
        // Three rows up, the fly gets carrots of its own, clear of the spider's row.
        var fly = await Settle(play, "blue", X + 4, Y + 3);
        var flyCells = await HarvestTowards(play, farmer, fly, Y + 3);
        // HarvestTowards returns as soon as the fly reels, while the kill is still uncounted; any
        // wait before this line could let the count go up.
        play.Expect(fly.CurrentState == fly.OverkillState && kills == 0, "the fly reels, and is not down yet");
        play.ExpectEqual(1, flyCells.Count, "a beaten eater is not pushed");
        play.Shot("overkill");
        // The fly is held in its overkill until the combo is over, so its fall is looked for only
        // after that.
        await play.Until(() => !FarmingComboManager.IsComboActive, 5f);
        await play.ExpectAfter(2f, () => fly.IsDestroyed, "the fly falls");
        await play.Until(() => kills == 1 && CountOf<FarmingCurrencyCollectable>() > 0, 2f);
        play.Shot("drops");

        play.Step("the beetle roars the hero off its crop");
        var beetle = await Settle(play, "green", X - 3, Y);
        await play.Until(() => HasControl);
        // The click is on the beetle's own crop, so the hero sets out to harvest it and comes
        // close enough to be roared at.
        await play.ClickWorld(At(X - 3, Y));
        await play.Until(() => beetle.CurrentState == beetle.PushKnockbackState);
        await play.Seconds(0.2f);
        play.Shot("roar");
        // Control comes back to the hero and the beetle to its crop; the next step needs the first
        // to walk.
        await play.Until(() => HasControl && beetle.IsAttacking);

        play.Step("the fly darts off");
        var darter = await Settle(play, "blue", X + 2, Y - 3);
        // The hero stops one cell above the fly's crop, and by then the fly must have left its
        // cell.
        await farmer.StandAt(X + 2, Y - 2);
        play.Expect(darter.CellCoordinate != new Vector2Int(X + 2, Y - 3));

        play.Step("eaters that are sent away pay nothing");
        // Noted just before the eaters are sent away, so coins picked up in earlier steps don't
        // matter.
        var coins = Coins;
        play.Expect(Audio.IsPlaying("music_bugs"), "bugs on the farm have their own tune");
        FarmingCropEaterManager.RemoveCropEaters();
        await play.Until(() => FarmingCropEaterManager.Count == 0, 2f);
        // The single kill is still the fly's from the second step: removal must add neither a kill
        // nor a coin.
        play.ExpectEqual((1, coins), (kills, Coins));
        await play.Until(() => Audio.IsPlaying("music_spring") && !Audio.IsPlaying("music_bugs"), 2f);
    }

    /// <summary>A grub knocked off its crop lets go of it: the crop is not eaten in the night from the next cell.</summary>
    [Playthrough("pests-knocked-off", Scene = Farm)]
    public static async Task AnEaterKnockedOffItsCropLetsGoOfIt(Player play)
    {
        var farmer = await Enter(play);
        var grub = await Settle(play, "red", X + 4, Y);
        // Held in a variable of its own, because the grub's TargetCrop is null once it has been
        // pushed off.
        var crop = grub.TargetCrop!;
        // A blow from below, as from a combo running up the column; the hero himself could not come near.
        grub.OnDamage(new DamageData(1, null, Vector2Int.Up, FarmingDamageSourceType.SCYTHE), null);
        await play.Until(() => grub.CellCoordinate == new Vector2Int(X + 4, Y + 1), 2f, "the hit pushes it off");
        await play.Seconds(0.5f);
        play.Shot("knocked-off");
        // The link runs both ways, and both ends must be cleared: a crop still naming its eater,
        // or an eater still naming its crop, fails.
        play.Expect(
            (grub.TargetCrop, crop.AttachedCropEater) == (null, null),
            "the grub and the crop have let go of each other"
        );

        await farmer.Sleep();
        play.Expect(crop.IsAlive && Cell(X + 4, Y).IsCrop, "the crop has come through the night");
        // The cell alone would not do; the grub must also have taken the same crop as its target
        // again.
        play.Expect(
            grub.CellCoordinate == crop.CellCoordinate && grub.TargetCrop == crop,
            "and in the morning the grub is back on it"
        );
    }

    [Playthrough("pests-ghouls", Scene = Farm)]
    public static async Task GhoulsAreKeptOffUntilOneGetsThrough(Player play)
    {
        var farmer = await Enter(play);
        var magnet = await Hire<FarmingGhoulMagnet>(play, "ghoulmagnet");
        await play.SkipTo(TimeOfDayStageType.DeadNight);
        await play.Seconds(3f);

        var repelled = Spawn<FarmingWorldGhoul>("ghoul", magnet.CellCoord.X, magnet.CellCoord.Y);
        // Set exactly on the magnet, so any distance measured next is the magnet's doing. It must
        // pass 1.5 units within half a second.
        repelled.SetPosition(magnet.Position2D);
        await play.Until(() => Vector2.Distance(repelled.Position2D, magnet.Position2D) > 1.5f, 0.5f);
        // With the magnet gone, the ghouls that follow are moved only by what the later steps do
        // to them.
        FarmingHelperCharacterManager.GetInstance()!.RemoveAllHelpers();

        var held = Spawn<FarmingWorldGhoul>("ghoul", 39, 20);
        await play.Until(() => held.IsStopped, 1f);
        // Compared exactly near the end, after the combo and the drag, to show that a stopped
        // ghoul has not stirred.
        var place = held.Position2D;
        await Plot.Ripen(play, "carrot", X + 1, Y);
        var struck = Spawn<FarmingWorldGhoul>("ghoul", X + 3, Y);
        var dragged = Spawn<FarmingWorldGhoul>("ghoul", X - 3, Y + 1);
        await play.Seconds(0.5f);
        play.Shot("drifting");
        // A carrot's harvest reaches two cells along its row.
        var slid = 0f;
        var from = struck.Position2D.X;
        await play.ClickWorld(At(X + 1, Y));
        await play.Until(
            () =>
            {
                // The position is read only while the ghoul lives, and the largest slide is kept,
                // so the value outlasts the ghoul. Movement to the right counts as positive: that
                // is away from the carrot at X + 1, with the ghoul starting at X + 3, the last
                // cell the harvest reaches.
                slid = struck.IsAlive ? MathF.Max(slid, struck.Position2D.X - from) : slid;
                return !struck.IsAlive;
            },
            4f
        );
        play.Expect(slid > 1f, $"the combo slides it {slid} units away before it poofs");
        play.Shot("poof");
        await play.Until(() => HasControl);
        await play.DragTo(dragged, At(X - 7, Y + 2));
        // Arriving is not enough: the dragged ghoul must still be on the move, unlike the one that
        // stopped.
        play.Expect(Vector2.Distance(dragged.Position2D, At(X - 7, Y + 2)) < 1f && !dragged.IsStopped);
        play.ExpectEqual(place, held.Position2D);

        // The day is noted before the hero passes out, as SeeNightThrough needs to know which day
        // is being left.
        var today = Day;
        dragged.SetPosition(Hero.WorldPosition2D + Vector2.UnitX);
        // The ghoul was put one unit to the hero's right, and he walks right into it.
        await play.Hold(0.4f, Key.D);
        await play.Until(() => GameState.ForcedPassOutByEnemy, 2f);
        play.Shot("boo");
        await farmer.SeeNightThrough(today);
        play.ExpectEqual(0, CountOf<FarmingWorldGhoul>());
    }

    /// <summary>
    /// Ripens three carrots in a row towards an eater that sits on the fourth cell, and harvests the first from
    /// four cells off; returns the cells that the eater stood on until the combo was over.
    /// </summary>
    private static async Task<List<Vector2Int>> HarvestTowards(
        Player play,
        Farmer farmer,
        FarmingCropEater eater,
        int y
    )
    {
        for (var x = X + 1; x <= X + 3; x++)
            await Plot.Ripen(play, "carrot", x, y);
        await farmer.StandAt(X, y);
        play.Expect(eater.IsAttacking, "four cells off, the eater goes on chewing");
        // The start cell is in the list from the beginning, so one entry means that the eater was
        // never pushed.
        List<Vector2Int> cells = [eater.CellCoordinate];
        await play.ClickWorld(At(X + 1, y));
        // The combo must be seen to start first, as the wait below takes an inactive combo for a
        // finished one.
        await play.Until(() => FarmingComboManager.IsComboActive, 3f);
        await play.Until(
            () =>
            {
                // Only a change from the last cell is added, so standing still adds nothing, while
                // a return to an earlier cell would be listed again.
                if (eater.CellCoordinate != cells[^1])
                    cells.Add(eater.CellCoordinate);
                // The eater must have been hurt, and then either the combo has ended or the eater
                // is reeling. The second way out lets the caller see a beaten eater before the
                // combo's end lets it fall.
                return eater.CurrentHitpoints < eater.MaxBaseHitPoints
                    && (!FarmingComboManager.IsComboActive || eater.CurrentState == eater.OverkillState);
            },
            8f
        );
        return cells;
    }

    private static async Task TheyAreStillThere(Player play)
    {
        await Arrive(play);
        play.ExpectEqual(play.Notes["eaters"], $"{FarmingCropEaterManager.Count}");
        // The bugs are back with the farm, though indoors the house's tune plays over them.
        await play.Until(() => Audio.IsPlaying("music_home"), 3f);
        // The mood is asked for by its state, since the tune that is heard indoors would not show
        // whether the eaters are still felt.
        play.ExpectEqual("bugs", Audio.GetState("qvm_mood"));
    }

    /// <summary>How clearly an eater's hit points show, from 0 to 1.</summary>
    private static float HitPointsShown(FarmingCropEater eater) =>
        eater.GetAllInChildren<WorldText>().Max(static text => text.Alpha);

    /// <summary>Ripens a crop, and brings an eater in beside it, which hops on.</summary>
    private static async Task<FarmingCropEater> Settle(Player play, string kind, int x, int y)
    {
        // The crop has to be ripe before the eater appears one cell below it, or the wait for the
        // attack would have nothing to end it.
        await Plot.Ripen(play, "eggplant", x, y);
        var eater = Spawn<FarmingCropEater>($"ceater_{kind}", x, y - 1);
        await play.Until(() => eater.IsAttacking, 3f);
        return eater;
    }
}
