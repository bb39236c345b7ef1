using Tillwick.Farming.State.Collections;

namespace Tillwick.Farming.Presentation.Cosmetics;

/// <summary>Every cosmetic of the game.</summary>
public sealed class FarmingCosmeticsSettingsCollection : AssetCollection<FarmingCosmeticsSettingsBase>;
