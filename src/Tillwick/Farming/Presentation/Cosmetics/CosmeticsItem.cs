/*
 * Ties a permanent shop item to its cosmetics settings, and offers it only where the game version
 * allows cosmetics.
 */
using Tillwick.Farming.State.Editions;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Presentation.Cosmetics;

/// <summary>A cosmetic as the shop sells it.</summary>
public sealed class CosmeticsItem : PermanentItem
{
    [Authored]
    private FarmingCosmeticsSettingsBase m_CosmeticsSettings;

    public FarmingCosmeticsSettingsBase CosmeticsSettings => m_CosmeticsSettings;
    public override bool AvailableInCurrentPlatform =>
        base.AvailableInCurrentPlatform && GameVersionSettings.AllowCosmeticsItems;

    /// <summary>
    /// The component that wears the cosmetic must exist; the base checks are asked only if it does.
    /// </summary>
    public override bool CheckDependencies() =>
        FarmingCosmeticsSettingsBase.CosmeticsManager.CosmeticsComponentExists(m_CosmeticsSettings.ComponentID)
        && base.CheckDependencies();
}
