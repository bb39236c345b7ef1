using Tillwick.Farming.State.Seasons;

namespace Tillwick.Farming.Economy.Mail.Senders;

/// <summary>A date that names its season, so that it holds whatever the order of the seasons.</summary>
public record struct FarmingDateFluidSeason(int Day, FarmingSeasonType Season, int Year);
