using Tillwick.Farming.State.Days;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Economy.Mail.Senders;

/// <summary>The day on which one letter comes. Its object is named after the letter's layout.</summary>
public sealed class FarmingDateMailConfig : FarmingBehaviour
{
    [Authored]
    private FarmingDateFluidSeason fluidDate;

    public string Layout => Name;

    public FarmingDate GetFarmingDate() =>
        new(fluidDate.Day, Season.GetSeasonIndex(fluidDate.Season) + 1, fluidDate.Year);
}
