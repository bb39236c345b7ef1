namespace Tillwick.Farming.Economy.Nights;

/// <summary>The player browses the cards.</summary>
public sealed class DudidStoreListState(FarmingDudidShopScreen screen) : DudidStoreState(screen);
