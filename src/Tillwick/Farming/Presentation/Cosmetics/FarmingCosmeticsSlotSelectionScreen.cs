/*
 * Lists the slots of a cosmetic's furniture as buttons and applies the cosmetic to the one picked.
 * Create hands over the settings, which fixes the list of slots, and OnStart builds the buttons
 * from it. A button's index leads PickSlot back to its slot; cancel and menu dismiss the screen
 * without applying anything.
 */
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.UI.Screens;

namespace Tillwick.Farming.Presentation.Cosmetics;

/// <summary>Asks which of several like pieces of furniture is to wear a cosmetic, and keeps its choice selected.</summary>
public sealed class FarmingCosmeticsSlotSelectionScreen : FarmingSelectingScreen
{
    [Authored]
    private FarmingCosmeticsSlotListItem m_SlotPrefab;

    [Authored]
    private Transform m_SlotContainer;

    private FarmingCosmeticsSettingsBase? cosmeticsSettings;
    private string[] slotIDs = [];

    public static FarmingCosmeticsSlotSelectionScreen? Create(FarmingCosmeticsSettingsBase settings)
    {
        var screen = UIManagerBase.CreateScreen<FarmingCosmeticsSlotSelectionScreen>();
        screen?.SetCosmeticsSettings(settings);
        return screen;
    }

    public void SetCosmeticsSettings(FarmingCosmeticsSettingsBase settings)
    {
        cosmeticsSettings = settings;
        // Taken once, so that the indices on the buttons keep matching the slots while furniture
        // comes and goes.
        slotIDs = FarmingCosmeticsSettingsBase.CosmeticsManager.GetCosmeticsSlots(settings.ComponentID);
    }

    public void CreateSlotButtons()
    {
        for (var i = 0; i < slotIDs.Length; i++)
        {
            var entry = m_SlotPrefab.Spawn(m_SlotContainer);
            entry.SetSlotIndex(i);
            // First throws if no piece of this slot is registered any more; OnStart catches that.
            entry.ShowFurniture(cosmeticsSettings!.GetTargetComponents(slotIDs[i]).First());
            if (i == 0)
                EventSystem.Current?.Select(entry.SceneObject);
        }
    }

    public void PickSlot(int slotIndex)
    {
        cosmeticsSettings?.Apply(slotIDs[slotIndex]);
        SceneObject.Destroy();
    }

    public override void OnCancel(InputAction action) => Dismiss();

    public override void OnMenu(InputAction action) => Dismiss();

    protected override void OnStart()
    {
        // A failure halfway would leave a screen with only some of its buttons, so it is logged
        // and the screen removed.
        try
        {
            base.OnStart();
            CreateSlotButtons();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, this);
            SceneObject.Destroy();
        }
    }
}
