/*
 * Enters a piece of furniture in the cosmetics manager while it is enabled, so that a saved
 * cosmetic can find it by its full id. The first registration waits for OnStart; later enables
 * register it again, and a disable takes it out.
 */
namespace Tillwick.Farming.Presentation.Cosmetics;

/// <summary>A piece of furniture that can be dressed up.</summary>
public sealed class FarmingCosmeticsComponent : Component
{
    [Authored]
    private string m_ComponentID;

    [Authored]
    private string m_SlotID = "";

    private FarmingCosmeticsManager? cosmeticsManager;
    private bool isInitialized;

    public string ComponentID => m_ComponentID;
    public string SlotID => m_SlotID;
    public string FullID => FarmingCosmeticsUtilities.GetFullID(m_ComponentID, m_SlotID);

    protected override void OnStart()
    {
        Register();
        isInitialized = true;
    }

    protected override void OnEnable()
    {
        if (isInitialized)
            Register();
    }

    protected override void OnDisable() => cosmeticsManager?.UnregisterComponent(this);

    private void Register()
    {
        // The slot must be settled before registering, because the manager looks up the saved
        // cosmetic by FullID at once. Without an override the authored slot stays.
        m_SlotID = Get<ICosmeticSlotOverride>()?.GetCosmeticSlot() ?? m_SlotID;
        cosmeticsManager = FarmingCosmeticsManager.GetInstance();
        cosmeticsManager?.RegisterComponent(this);
    }
}
