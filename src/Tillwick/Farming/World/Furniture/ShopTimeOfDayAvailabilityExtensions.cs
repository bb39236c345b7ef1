using Tillwick.Farming.State.Days;

namespace Tillwick.Farming.World.Furniture;

/// <summary>Reads a shop's opening hours.</summary>
public static class ShopTimeOfDayAvailabilityExtensions
{
    /// <summary>Whether the shop is open in the stage; it is never open when there is no stage.</summary>
    public static bool Includes(this ShopTimeOfDayAvailability hours, TimeOfDayStageType stage) =>
        stage != TimeOfDayStageType.None && ((int)hours & (1 << (int)stage)) != 0;
}
