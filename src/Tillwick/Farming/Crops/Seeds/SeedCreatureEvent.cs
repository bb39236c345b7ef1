namespace Tillwick.Farming.Crops.Seeds;

/// <summary>News about one seed creature.</summary>
public delegate void SeedCreatureEvent(FarmingWorldSeedCreature creature);
