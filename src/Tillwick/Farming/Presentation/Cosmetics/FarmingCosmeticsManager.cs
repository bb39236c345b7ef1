/*
 * Brings together the registered furniture and the saved map from full id to cosmetic name. A
 * piece that registers after the memento is loaded is dressed at once; those that came earlier are
 * dressed in OnStart, right after the load. Settings are found by their saved name and applied to
 * a slot, and they report back through OnCosmeticsSettingsApplied, which writes the choice into
 * the memento.
 */
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Presentation.Cosmetics;

/// <summary>Remembers which cosmetic each piece of furniture wears, and dresses the pieces as they appear.</summary>
[ExecutionOrder(-200)]
public sealed class FarmingCosmeticsManager : FarmingSingleton<FarmingCosmeticsManager>
{
    private const int NumberedSlots = 10;

    [Authored]
    private FarmingCosmeticsSettingsCollection m_CosmeticsSettingsCollection;

    private readonly List<FarmingCosmeticsComponent> components = [];
    private CosmeticsMemento? memento;

    public int CosmeticsSettingsCount => m_CosmeticsSettingsCollection.Count;

    public void RegisterComponent(FarmingCosmeticsComponent component)
    {
        if (!components.Contains(component))
            components.Add(component);
        // Runs even for a piece that is already listed. Before the memento is loaded it finds no
        // name and does nothing, and the pass in OnStart makes up for it.
        ApplyCosmeticsSettings(component);
    }

    public void UnregisterComponent(FarmingCosmeticsComponent component) => components.Remove(component);

    public bool CosmeticsComponentExists(string componentID) => GetCosmeticsComponents(componentID).Any();

    public IEnumerable<FarmingCosmeticsComponent> GetCosmeticsComponents(string componentID) =>
        components.Where(component => component.ComponentID == componentID);

    /// <summary>
    /// The query is lazy and reads the list while it is enumerated, so a loop over it must not
    /// register or unregister furniture.
    /// </summary>
    public IEnumerable<FarmingCosmeticsComponent> GetCosmeticsComponents(string componentID, string? slotID)
    {
        var fullID = FarmingCosmeticsUtilities.GetFullID(componentID, slotID);
        return components.Where(component => component.FullID == fullID);
    }

    /// <summary>
    /// Pieces that share a slot count once, so three pieces in slots "00", "00" and "01" give two
    /// slots.
    /// </summary>
    public string[] GetCosmeticsSlots(string componentID) =>
        [.. GetCosmeticsComponents(componentID).Select(component => component.SlotID).Distinct()];

    public bool ComponentHasMultipleSlots(string componentID) => GetCosmeticsSlots(componentID).Length > 1;

    /// <summary>
    /// Goes through Apply, which works on the full id: other registered pieces with the same id are
    /// dressed too, and the same name is recorded again.
    /// </summary>
    public void ApplyCosmeticsSettings(FarmingCosmeticsComponent component) =>
        GetCosmeticsSettings(component.FullID)?.Apply(component.SlotID);

    public void ApplyUninitializedCosmeticsSettings() => components.ForEach(ApplyCosmeticsSettings);

    public void OnCosmeticsSettingsApplied(FarmingCosmeticsSettingsBase settings, string? slotID)
    {
        EngineLog.Info(
            $"[FarmingCosmetics] Cosmetics Settings Applied: Settings {settings.ComponentID}, Slot {slotID}"
        );
        // A later choice for the same full id replaces the earlier one; without a memento nothing
        // is recorded.
        memento?.SavedCosmetics[FarmingCosmeticsUtilities.GetFullID(settings.ComponentID, slotID)] = settings.Name;
    }

    /// <summary>Whether the target itself or one of its slots "00" to "09" wears the cosmetic.</summary>
    public bool IsCosmeticsSettingsApplied(FarmingCosmeticsSettingsBase settings, string targetID) =>
        Enumerable
            .Range(0, NumberedSlots)
            .Select(slot => $"{targetID}.{slot:00}")
            .Append(targetID)
            .Any(id => GetCosmeticsSettingsName(id) == settings.Name);

    public string? GetCosmeticsSettingsName(string targetID) => memento?.SavedCosmetics.GetValueOrDefault(targetID);

    /// <summary>
    /// Gives null for an id without a saved name and also for a saved name that no settings in the
    /// collection bear, so the furniture then keeps its look.
    /// </summary>
    public FarmingCosmeticsSettingsBase? GetCosmeticsSettings(string targetID) =>
        GetCosmeticsSettingsName(targetID) is { } name
            ? m_CosmeticsSettingsCollection.FirstOrDefault(settings => settings.Name == name)
            : null;

    public FarmingCosmeticsSettingsBase GetCosmeticsSettings(int index) => m_CosmeticsSettingsCollection[index];

    protected override void OnStart()
    {
        // The load has to come first, since the pass below finds no names while the memento is
        // null.
        memento = CosmeticsMemento.LoadFromStorage();
        ApplyUninitializedCosmeticsSettings();
    }
}
