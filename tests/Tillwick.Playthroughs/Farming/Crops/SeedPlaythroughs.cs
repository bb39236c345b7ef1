using static Tillwick.Playthroughs.Farming.Crops.Plot;

namespace Tillwick.Playthroughs.Farming.Crops;

/// <summary>Seed creatures: following, being carried and dragged, planting themselves, and thinning out.</summary>
public static class SeedPlaythroughs
{
    [Playthrough("seeds-carry-and-drag", Scene = Farmer.Farm)]
    public static async Task CarryOneDragAnother(Player play)
    {
        var farmer = await Prepare(play);
        var seed = SpawnSeed("carrot", X + 2, Y);
        await play.Until(() => seed.Behaviour is AttentionState);
        var noticed = Time.Now;
        await play.Seconds(0.3f);
        play.Shot("noticed");
        await play.Until(() => seed.Behaviour is not AttentionState);
        play.Expect(Time.Now - noticed is > 0.9f and < 1.15f, $"it looks up for {Time.Now - noticed} s");
        await farmer.StandAt(X - 5, Y);
        await play.Until(() =>
            Vector2.Distance(seed.Position2D, Farmer.Hero.Transform.Position2D) <= 3f && !seed.IsWalking
        );

        await play.ClickWorld(seed.Position2D);
        await play.Until(() => seed.Behaviour is PickupState && Farmer.HasControl);
        play.Shot("carried");
        Farmer.Cell(X - 2, Y - 2).PerformFullTill();
        var stamina = Farmer.GameState.Stamina;
        await farmer.Work(X - 2, Y - 2);
        await play.Until(() => !seed.IsAlive);
        play.ExpectEqual("worldcrop_carrot", Farmer.Cell(X - 2, Y - 2).AttachedCrop?.Name);
        play.ExpectEqual(stamina - 1, Farmer.GameState.Stamina);

        var dragged = SpawnSeed("radish", X + 2, Y + 1);
        await play.Frames(3);
        Farmer.Cell(X + 2, Y - 1).PerformFullTill();
        await play.DragWorld(dragged.Position2D, Farmer.Cell(X + 2, Y - 1).WorldPosition);
        var dropped = Time.Now;
        await play.Until(() => Farmer.Cell(X + 2, Y - 1).IsCrop, 1f);
        play.Expect(Time.Now - dropped is > 0.1f and < 0.22f, $"the crop stands {Time.Now - dropped} s after the drop");
        play.ExpectEqual(stamina - 1, Farmer.GameState.Stamina);
    }

    [Playthrough("seeds-refused", Scene = Farmer.Farm)]
    public static async Task ARefusedSeedIsSolidAgain(Player play)
    {
        await Prepare(play);
        var seed = SpawnSeed("corn", X + 5, Y);
        await play.Frames(3);
        seed.BeginPlanting(PlantingMode.AutoPlant);
        await play.Until(() => !seed.IsPlanting);
        play.Expect(seed.IsRegistered && seed.Require<SeedCreatureColliders>().PhysicalCollider.Enabled);
    }

    [Playthrough("seeds-by-themselves", Scene = Farmer.Farm)]
    public static async Task FiveADayThenHalfAreGone(Player play)
    {
        await Prepare(play);
        // The seed shop's welcome on the third morning would add its presents to the night's count.
        Stage.Find<SeedShopCutsceneTrigger>()!.Enabled = false;
        await PassDays(play, 1);
        foreach (var starter in Seeds.ToArray())
            starter.Destroy();

        string[] kinds = ["radish", "potato", "beet", "turnip", "mushroom"];
        for (var i = 0; i < 15; i++)
            SpawnSeed(kinds[i % kinds.Length], X - 4 + i % 8, Y + 1 + i / 8);
        Farmer.World.ForEachCellInRect(new RectInt(X - 4, Y - 1, 8, 1), cell => cell.PerformFullTill());
        await play.Seconds(40f);
        play.ExpectEqual(5, FarmingCropManager.GetInstance()!.Count());

        FarmingBehaviour.Weather.ForceWeather(WeatherCondition.Storm);
        await play.Seconds(2f);
        play.Expect(Seeds.All(seed => seed.Behaviour is ScaredState && seed.Animator!.GetBool("Scared")));
        play.Shot("storm");

        Farmer.Clear(Cells);
        var evening = Seeds.ToArray();
        await PassDays(play, 1);
        play.ExpectEqual(5, evening.Count(seed => seed.IsAlive));
        play.Expect(Seeds.Count() is 6 or 7);
    }
}
