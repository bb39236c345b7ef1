/*
 * Checks the rules that decide what a cell allows, when a shop is open, whether a cell is lit and
 * which crops a filter accepts. Most are lookups tried row by row with plain values. Only the
 * light test depends on order, since a cell keeps track of its lights across calls.
 */
using Tillwick.Farming.State.Days;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Furniture;
using Tillwick.Farming.World.Spawnables;
using Tillwick.Farming.World.Tuning;

namespace Tillwick.Tests.Farming.World;

public class CellRulesTests
{
    /// <summary>
    /// A combined action needs each of its flags: a Crop cell allows Water with Collect, but Water
    /// with Place fails on Place. None asks for no flag, so even Unworkable allows it, yet an
    /// undefined state such as 99 refuses it.
    /// </summary>
    [Theory]
    [InlineData(FarmingWorldCellState.Clear, CellAction.Till, true)]
    [InlineData(FarmingWorldCellState.Tilled, CellAction.Till, false)]
    [InlineData(FarmingWorldCellState.Crop, CellAction.Water | CellAction.Collect, true)]
    [InlineData(FarmingWorldCellState.Crop, CellAction.Water | CellAction.Place, false)]
    [InlineData(FarmingWorldCellState.Ruined, CellAction.Water, false)]
    [InlineData(FarmingWorldCellState.Unavailable, CellAction.Acquire, true)]
    [InlineData(FarmingWorldCellState.Unavailable, CellAction.Till, false)]
    [InlineData(FarmingWorldCellState.Unworkable, CellAction.None, true)]
    [InlineData((FarmingWorldCellState)99, CellAction.None, false)]
    public void AStateAllowsAnActionOnlyWhenItAllowsEveryFlagOfIt(
        FarmingWorldCellState state,
        CellAction action,
        bool isAllowed
    ) => Assert.Equal(isAllowed, FarmingCellActionRules.IsActionAllowed(state, action));

    /// <summary>
    /// None as a stage is refused even by AllDay, and None as hours refuses the Day stage.
    /// </summary>
    [Theory]
    [InlineData(ShopTimeOfDayAvailability.Day, TimeOfDayStageType.Day, true)]
    [InlineData(ShopTimeOfDayAvailability.Day, TimeOfDayStageType.Night, false)]
    [InlineData(ShopTimeOfDayAvailability.NightDeadnight, TimeOfDayStageType.DeadNight, true)]
    [InlineData(ShopTimeOfDayAvailability.None, TimeOfDayStageType.Day, false)]
    [InlineData(ShopTimeOfDayAvailability.AllDay, TimeOfDayStageType.DeadNight, true)]
    [InlineData(ShopTimeOfDayAvailability.AllDay, TimeOfDayStageType.None, false)]
    public void AShopIsOpenInTheStagesOfItsHoursAndNeverWithoutAStage(
        ShopTimeOfDayAvailability hours,
        TimeOfDayStageType stage,
        bool isOpen
    ) => Assert.Equal(isOpen, hours.Includes(stage));

    [Fact]
    public void ACellStaysLitUntilItsLastLightHasGone()
    {
        var cell = new CellStatusModifiers();
        // Removing a light that was never added must not count below zero. Were it to leave -1,
        // two additions and one removal would come to 0, and the cell would be dark while one
        // light remains.
        cell.RemoveLightSource(LightType.DayLight);
        cell.AddLightSource(LightType.DayLight);
        cell.AddLightSource(LightType.DayLight);

        cell.RemoveLightSource(LightType.DayLight);
        Assert.True(cell.IsLit(LightType.DayLight));
        // Kinds of light are kept apart, so daylight does not light the cell for NightLight.
        Assert.False(cell.IsLit(LightType.NightLight));

        cell.RemoveLightSource(LightType.DayLight);
        Assert.False(cell.IsLit(LightType.DayLight));
    }

    /// <summary>
    /// Kinds match in any letter case, '!' refuses a kind or a crop's name, and empty items or a
    /// lone '!' are skipped. Special crops are excluded here, so "!tree" refuses a special corn,
    /// but "all", "special" or an empty filter lets special crops in. A bare "Corn" does not accept
    /// worldcrop_corn, though "!melon" refuses worldcrop_melon.
    /// </summary>
    [Theory]
    [InlineData("", "worldcrop_corn", CropType.Vegetable, true, true)]
    [InlineData("!tree, all", "worldcrop_apple", CropType.Tree, true, true)]
    [InlineData("!tree", "worldcrop_apple", CropType.Tree, false, false)]
    [InlineData("!tree", "worldcrop_corn", CropType.Vegetable, true, false)]
    [InlineData("FRUIT, !melon", "worldcrop_tomato", CropType.Fruit, false, true)]
    [InlineData("FRUIT, !melon", "worldcrop_melon", CropType.Fruit, false, false)]
    [InlineData("Corn", "worldcrop_corn", CropType.Vegetable, false, false)]
    [InlineData("fruit,special", "worldcrop_onion", CropType.Vegetable, true, true)]
    [InlineData("fruit,,!,veggies,", "worldcrop_corn", CropType.Vegetable, false, true)]
    public void ACropFilterGoesByKindNameAndSpecialty(
        string filter,
        string name,
        CropType type,
        bool isSpecial,
        bool isAccepted
    ) => Assert.Equal(isAccepted, new CropFilter(filter, excludeSpecial: true).Accepts(name, type, isSpecial));
}
