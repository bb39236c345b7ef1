using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Crops.Seeds;
using Tillwick.Farming.Economy.Belongings;
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.State.Skies;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Grid;
using Tillwick.Farming.World.Tuning;

namespace Tillwick.Playthroughs.Farming.Crops;

/// <summary>A bare patch of the home lot, with the hero in the middle of it, for trying crops on.</summary>
internal static class Plot
{
    public const int X = 39;
    public const int Y = 9;

    public static readonly RectInt Cells = new(32, 5, 15, 10);

    public static FarmingInventory Inventory => FarmingBehaviour.Inventory;

    public static IEnumerable<FarmingWorldSeedCreature> Seeds => FarmingSeedCreatureManager.SeedCreatures;

    /// <summary>Arrives on an empty plot, where nothing turns up that a scenario did not put there.</summary>
    public static async Task<Farmer> Prepare(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        Farmer.GameState.SetGameplayFlagValue(
            GameplayFlags.EnableClutterSpawner | GameplayFlags.EnableCropEaterSpawner | GameplayFlags.EnableFeverMode,
            false
        );
        Farmer.SkipLessonPopUps();
        Farmer.Clear(Cells);
        await farmer.StandAt(X, Y);
        return farmer;
    }

    public static FarmingWorldCrop Plant(string kind, int x, int y) =>
        Farmer.Place<FarmingWorldCrop>($"worldcrop_{kind}", x, y);

    /// <summary>Plants a crop and hurries it on until it has something to harvest.</summary>
    public static async Task<FarmingWorldCrop> Ripen(Player play, string kind, int x, int y)
    {
        var crop = Plant(kind, x, y);
        await play.Frames(2);
        crop.ForceState(CropState.Plant);
        await play.Frames(2);
        if (crop is { IsRegistered: true, IsCollectEnabled: false })
            crop.ForceGrowth();
        await play.Frames(2);
        return crop;
    }

    public static FarmingWorldSeedCreature SpawnSeed(string kind, int x, int y) =>
        (FarmingWorldSeedCreature)
            Farmer.World.SpawnDetachedEntity($"seedcreature_{kind}", Farmer.Cell(x, y).WorldPosition.XY0)!;

    public static int Owned(string item) => Inventory.GetSlot(item)?.Count ?? 0;

    public static int CountOf(string entityID) =>
        Farmer.World.AttachedEntities.Concat(Farmer.World.DetachedEntities).Count(entity => entity.Name == entityID);

    /// <summary>Lets days go by without rain and without the night's ceremony.</summary>
    public static async Task PassDays(Player play, int days)
    {
        const int farOff = 99;
        var farmer = new Farmer(play);
        for (var day = 0; day < days; day++)
        {
            FarmingBehaviour.Weather.SetWeatherCooldown(WeatherCondition.Rain, farOff);
            FarmingBehaviour.Weather.SetWeatherCooldown(WeatherCondition.Storm, farOff);
            var today = Farmer.Day;
            FarmingBehaviour.TimeOfDay.AdvanceDay();
            await play.Until(() => !FarmingWorld.IsPerformingDailyCellUpdate);
            await farmer.SeeNightThrough(today);
        }

        // The seed shop's welcome, on the third day, leads the hero away.
        await farmer.StandAt(X, Y);
    }

    /// <summary>Sets off a combo that lands on one cell.</summary>
    public static async Task Strike(Player play, int x, int y, int times = 1)
    {
        var settings = new ComboTriggerSettings();
        settings.Setup([.. Enumerable.Repeat(Vector2Int.Zero, times)], null, Color.White);
        var trigger = ComboTrigger.SpawnComboTrigger(Farmer.Cell(x, y).WorldPosition, settings, null, null, "Strike");
        await play.Until(() => !trigger.IsAlive);
    }
}
