namespace Tillwick.Farming.Cheats;

/// <summary>Offers the cheat table and the lighting switches in the debug overlay, which F1 opens.</summary>
/// <remarks>The cheats' keys work only while the panel is unfolded: they are also the hero's and the picker's.</remarks>
public sealed class FarmingCheatPanel : Component
{
    private bool m_IsUnfolded;
    private string? m_OpenSection;

    protected override void OnEnable() => FarmingDebugManager.onDrawDebugPanels += Draw;

    protected override void OnDisable() => FarmingDebugManager.onDrawDebugPanels -= Draw;

    protected override void OnUpdate()
    {
        if (Devices.Keyboard[Key.F1].WasPressed)
            FarmingDebugManager.SetDebugUIEnabled(!FarmingDebugManager.IsDebugUIEnabled);
        if (!m_IsUnfolded || !FarmingDebugManager.IsDebugUIEnabled)
            return;

        foreach (var item in FarmingCheatManager.PanelItems)
        {
            if (Array.Exists(item.InputKeys, static key => Devices.Keyboard[key].WasPressed))
                item.Action?.Invoke();
        }
    }

    private static void DrawLightingSwitches()
    {
        if (
            DebugUI.Toggle(!FarmingDebugManager.IsLightingDisabled, "Lighting")
            == FarmingDebugManager.IsLightingDisabled
        )
            FarmingDebugManager.IsLightingDisabled = !FarmingDebugManager.IsLightingDisabled;
        FarmingDebugManager.IsSimpleLightingEnabled = DebugUI.Toggle(
            FarmingDebugManager.IsSimpleLightingEnabled,
            "Simple Lighting"
        );
    }

    private void Draw()
    {
        using var box = DebugUI.Box();
        m_IsUnfolded = FarmingDebugManager.DrawHeader(m_IsUnfolded, "Cheats");
        if (!m_IsUnfolded)
            return;

        if (m_OpenSection is null)
            DrawLightingSwitches();
        DrawTable();
    }

    // The table is taller than the screen, so an open section stands in for the list of all.
    private void DrawTable()
    {
        string? section = null;
        foreach (var item in FarmingCheatManager.PanelItems)
        {
            section = item.IsLabel ? item.DisplayName : section;
            if (item.IsLabel && (m_OpenSection ?? section) == section)
                m_OpenSection = DebugUI.Toggle(m_OpenSection == section, item.DisplayName) ? section : null;
            else if (
                section == m_OpenSection
                && DebugUI.Button(item.InputKeys is [var key, ..] ? $"{item.DisplayName} ({key})" : item.DisplayName)
            )
                item.Action?.Invoke();
        }
    }
}
