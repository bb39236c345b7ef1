using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Presentation.Cosmetics;

/// <summary>A cosmetic for one kind of furniture. Its name is what a save remembers.</summary>
public abstract class FarmingCosmeticsSettingsBase : FarmingDataAsset
{
    [Authored]
    private string m_ComponentID;

    public static FarmingCosmeticsManager CosmeticsManager => FarmingCosmeticsManager.GetInstance()!;

    public string ComponentID => m_ComponentID;

    public IEnumerable<FarmingCosmeticsComponent> GetTargetComponents(string? slotID) =>
        CosmeticsManager.GetCosmeticsComponents(m_ComponentID, slotID);

    public virtual void Apply(string? slotID) => CosmeticsManager.OnCosmeticsSettingsApplied(this, slotID);
}
