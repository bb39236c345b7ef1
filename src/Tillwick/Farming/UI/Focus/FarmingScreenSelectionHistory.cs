/*
 * Restores the selection of a screen by control name, and records each newly selected child's name
 * in the screen's history entry.
 */
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.UI.Screens;

namespace Tillwick.Farming.UI.Focus;

/// <summary>Selects a screen's first control: the one used last when the screen is returned to, else its default.</summary>
public sealed class FarmingScreenSelectionHistory : Component, IChildSelectionHandler
{
    [Authored]
    private Selectable? m_DefaultSelection;

    private FarmingScreenHistory.ScreenHistoryEntry m_Entry = null!;

    /// <summary>
    /// An empty or unknown name gives the default, and the first match wins if names repeat.
    /// </summary>
    public Selectable? FindSelectableOrDefault(string? name) =>
        Array.Find(GetAllInChildren<Selectable>(), control => !string.IsNullOrEmpty(name) && control.Name == name)
        ?? m_DefaultSelection;

    /// <summary>
    /// Selections made before OnStart has fetched the entry are not recorded.
    /// </summary>
    public void OnChildSelected(SceneObject child) => m_Entry?.SelectedChildName = child.Name;

    protected override void OnStart()
    {
        var screen = Require<FarmingScreenBase>();
        m_Entry = screen.GetHistoryEntry();
        screen.SetHistoryEntry(m_Entry);
        FindSelectableOrDefault(m_Entry.SelectedChildName)?.Select();
    }
}
