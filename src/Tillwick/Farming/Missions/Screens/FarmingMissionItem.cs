/*
 * Displays a mission as a selectable row. SetMissionInfo reads the mission's texts and progress
 * once, so it must be called again to show later changes; selection switches the background and is
 * reported through OnSelected.
 */
using Tillwick.Farming.Economy.Shops.Rows;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Missions.Screens;

/// <summary>One line of the to-do list.</summary>
public sealed class FarmingMissionItem : Selectable, IFarmingShopListItem
{
    [Authored]
    private SceneObject m_NormalBackground;

    [Authored]
    private Label m_Label;

    [Authored]
    private Label? m_Progress;

    [Authored]
    private Animator m_Check;

    private bool m_IsSelected;

    public event Action<FarmingMissionItem>? OnSelected;

    /// <summary>
    /// Null until SetMissionInfo has run.
    /// </summary>
    public DoruzovOzadezaravMissionBase Mission { get; private set; } = null!;
    public string Description { get; private set; } = "";
    public bool IsCompleted { get; private set; }

    public InventoryItem? GetDisplayedItem() => null;

    /// <summary>
    /// The tick follows isChecked rather than IsCompleted, so a finished mission can appear
    /// unticked and have Check play the tick later.
    /// </summary>
    public void SetMissionInfo(DoruzovOzadezaravMissionBase mission, bool isChecked)
    {
        Mission = mission;
        Description = mission.GetDescription();
        IsCompleted = mission.IsComplete() || mission.WasSkipped;
        m_Label.Text = mission.GetDisplayName();
        int required = mission.GetRequiredProgressionPoints();
        // Two points of five read "2 / 5"; a mission that needs one point, or is completed, shows
        // no count.
        m_Progress?.Text = required > 1 && !IsCompleted ? $"{mission.GetCurrentProgressionPoints()} / {required}" : "";
        m_Check.SetBool("Completed", isChecked);
        UpdateDisplay();
    }

    public void Check() => m_Check.SetTrigger("Check");

    public void SetSelected(bool value)
    {
        m_IsSelected = value;
        UpdateDisplay();
    }

    /// <summary>
    /// Despite the field's name, this background is on while the row is selected.
    /// </summary>
    public void UpdateDisplay() => m_NormalBackground.SetActive(m_IsSelected);

    public override void OnSelect(UIEvent e)
    {
        base.OnSelect(e);
        // Listeners run before the row marks itself, so one that deselects every row does not undo
        // this selection.
        OnSelected?.Invoke(this);
        SetSelected(true);
    }

    public override void OnDeselect(UIEvent e)
    {
        base.OnDeselect(e);
        SetSelected(false);
    }
}
