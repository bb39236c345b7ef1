using Tillwick.Playthroughs.Farming.Crops;
using static Tillwick.Playthroughs.Farming.Creatures.Paddock;
using static Tillwick.Playthroughs.Farming.Farmer;

namespace Tillwick.Playthroughs.Farming.Creatures;

/// <summary>Crop eaters by day and ghouls by night.</summary>
public static class PestPlaythroughs
{
    [Playthrough("pests-eating", Scene = Farm)]
    public static async Task EatersChewHideAndMoveOn(Player play)
    {
        var farmer = await Enter(play);
        var grub = await Settle(play, "red", X + 5, Y);
        await Settle(play, "blue", X - 5, Y + 2);
        await Settle(play, "green", X + 3, Y + 3);
        var spider = await Settle(play, "orange", X - 4, Y - 1);
        await play.ExpectAfter(3f, () => spider.TargetCrop!.Ailment == CropAilment.Webbed, "the web is done");
        play.ExpectEqual(CropAilment.Chewed, grub.TargetCrop!.Ailment);
        play.Shot("chewing");

        await farmer.StandAt(X + 1, Y);
        await play.Seconds(1f);
        play.Expect(!grub.IsBurrowed, "four units off, it goes on chewing");
        await play.ClickWorld(Cell(X + 3, Y - 1).WorldPosition);
        await play.Until(() => grub.IsBurrowed || HasControl);
        var near = Vector2.Distance(Hero.WorldPosition2D, grub.Position2D);
        play.Expect(grub.IsBurrowed && near is > 2.5f and <= 3.4f, $"it burrowed with the hero {near} away");
        await play.Until(() => HasControl);
        await play.Seconds(0.6f);
        play.Shot("burrowed");
        await farmer.StandAt(X, Y);
        play.Expect(grub.IsAttacking);

        SetWeather(WeatherCondition.Rain);
        await play.Until(() => grub.IsBurrowed && spider.IsBurrowed);
        SetWeather(WeatherCondition.Clear);
        await play.Until(() => grub.IsAttacking && !grub.Animator!.GetBool("IsBurrowed"));

        await Plot.Ripen(play, "eggplant", X - 3, Y - 4);
        var before = grub.Position2D;
        await farmer.Sleep();
        play.Expect(!Cell(X + 5, Y).IsCrop);
        play.Expect(Vector2.Distance(before, grub.Position2D) is > 0f and <= 5.5f);
        play.Notes["eaters"] = $"{FarmingCropEaterManager.Count}";
        play.Restart(TheyAreStillThere);
    }

    [Playthrough("pests-fighting", Scene = Farm)]
    public static async Task EatersArePushedHealedAndBeaten(Player play)
    {
        var farmer = await Enter(play);
        var kills = 0;
        FarmingCropEaterManager.OnCropEaterKilled += _ => kills++;
        var spider = await Settle(play, "orange", X + 4, Y);
        spider.OnDamage(new DamageData(1, Hero, Vector2Int.Right, FarmingDamageSourceType.HANDS), null);
        await play.Until(() => spider.CellCoordinate == new Vector2Int(X + 5, Y), 1f);

        spider.OnDamage(new DamageData(2, Hero, Vector2Int.Right, FarmingDamageSourceType.HANDS), null);
        await play.Until(() => spider.CurrentState == spider.OverkillState, 1f);
        play.Shot("overkill");
        await play.ExpectAfter(2f, () => spider.IsDestroyed, "the spider falls");
        await play.Until(() => kills == 1 && CountOf<FarmingCurrencyCollectable>() > 0, 2f);
        play.Shot("drops");

        play.Step("a harvest sets off a combo that the beetle outlives");
        var beetle = await Settle(play, "green", X - 3, Y);
        await Plot.Strike(play, X - 3, Y, times: 3);
        await play.Until(() => beetle.CurrentState == beetle.HealingState);
        play.Expect(beetle.CurrentHitpoints < beetle.MaxBaseHitPoints);
        await play.Seconds(0.4f);
        play.Shot("healing");
        await play.Until(() => beetle.CurrentHitpoints == beetle.MaxBaseHitPoints, 0.45f);

        play.Step("the beetle roars the hero off its crop");
        await play.Until(() => HasControl);
        await play.ClickWorld(At(X - 3, Y));
        await play.Until(() => beetle.CurrentState == beetle.PushKnockbackState);
        await play.Seconds(0.2f);
        play.Shot("roar");
        await play.Until(() => HasControl && beetle.IsAttacking);

        play.Step("the fly darts off");
        var fly = await Settle(play, "blue", X + 2, Y - 3);
        await farmer.StandAt(X + 2, Y - 2);
        play.Expect(fly.CellCoordinate != new Vector2Int(X + 2, Y - 3));

        play.Step("eaters that are sent away pay nothing");
        var coins = Coins;
        FarmingCropEaterManager.RemoveCropEaters();
        await play.Until(() => FarmingCropEaterManager.Count == 0, 2f);
        play.ExpectEqual((1, coins), (kills, Coins));
    }

    [Playthrough("pests-ghouls", Scene = Farm)]
    public static async Task GhoulsAreKeptOffUntilOneGetsThrough(Player play)
    {
        var farmer = await Enter(play);
        var magnet = await Hire<FarmingGhoulMagnet>(play, "ghoulmagnet");
        await play.SkipTo(TimeOfDayStageType.DeadNight);
        await play.Seconds(3f);

        var repelled = Spawn<FarmingWorldGhoul>("ghoul", magnet.CellCoord.X, magnet.CellCoord.Y);
        repelled.SetPosition(magnet.Position2D);
        await play.Until(() => Vector2.Distance(repelled.Position2D, magnet.Position2D) > 1.5f, 0.5f);
        FarmingHelperCharacterManager.GetInstance()!.RemoveAllHelpers();

        var held = Spawn<FarmingWorldGhoul>("ghoul", 39, 20);
        await play.Until(() => held.IsStopped, 1f);
        var place = held.Position2D;
        var struck = Spawn<FarmingWorldGhoul>("ghoul", X + 3, Y);
        var dragged = Spawn<FarmingWorldGhoul>("ghoul", X - 3, Y + 1);
        await play.Seconds(0.5f);
        play.Shot("drifting");
        await Plot.Strike(play, X + 3, Y);
        await play.Until(() => !struck.IsAlive, 1f);
        play.Shot("poof");
        await play.DragTo(dragged, At(X - 7, Y + 2));
        play.Expect(Vector2.Distance(dragged.Position2D, At(X - 7, Y + 2)) < 1f && !dragged.IsStopped);
        play.ExpectEqual(place, held.Position2D);

        var today = Day;
        dragged.SetPosition(Hero.WorldPosition2D + Vector2.UnitX);
        await play.Hold(0.4f, Key.D);
        await play.Until(() => GameState.ForcedPassOutByEnemy, 2f);
        play.Shot("boo");
        await farmer.SeeNightThrough(today);
        play.ExpectEqual(0, CountOf<FarmingWorldGhoul>());
    }

    private static async Task TheyAreStillThere(Player play)
    {
        await Arrive(play);
        play.ExpectEqual(play.Notes["eaters"], $"{FarmingCropEaterManager.Count}");
    }

    /// <summary>Ripens a crop, and brings an eater in beside it, which hops on.</summary>
    private static async Task<FarmingCropEater> Settle(Player play, string kind, int x, int y)
    {
        await Plot.Ripen(play, "eggplant", x, y);
        var eater = Spawn<FarmingCropEater>($"ceater_{kind}", x, y - 1);
        await play.Until(() => eater.IsAttacking, 3f);
        return eater;
    }
}
