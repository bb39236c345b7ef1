namespace Tillwick.Farming.Economy.Widgets;

/// <summary>Base of the panels that show one detail of an item. Each redraws at once, or while it is briefly hidden.</summary>
public abstract class FarmingScreenWidget : Component
{
    [Authored]
    private bool m_HideOnDataChanged = true;

    protected FarmingListScreenWidgetAnimation? WidgetAnimation => Get<FarmingListScreenWidgetAnimation>();

    protected abstract bool IsValidDataAssigned { get; }

    public virtual void OnWidgetDataChanged()
    {
        if (!IsRunning)
            return;

        if (!m_HideOnDataChanged && IsValidDataAssigned)
            UpdateContents();
        else
            WidgetAnimation?.Hide();
    }

    /// <summary>Writes the data it has again, as it now reads; a widget hidden for new data writes it as it shows.</summary>
    public void Redraw()
    {
        if (IsRunning && IsValidDataAssigned && WidgetAnimation?.IsInHiddenState() != true)
            UpdateContents();
    }

    protected abstract void UpdateContents();

    // Data may have come while the widget was switched off.
    protected override void OnEnable()
    {
        if (!m_HideOnDataChanged && IsValidDataAssigned)
            UpdateContents();
    }

    protected override void OnUpdate()
    {
        if (!IsValidDataAssigned || WidgetAnimation is not { } animation || !animation.IsInHiddenState())
            return;

        animation.Show();
        UpdateContents();
    }

    protected override void OnCheck(ContentCheck check)
    {
        if (m_HideOnDataChanged && WidgetAnimation is null)
            check.Error("A widget that hides for new data needs an animation, or it never redraws.");
    }
}
