/*
 * Shows a filter as a clickable tab. A click does not highlight the tab directly: it goes to the
 * parent FarmingShopFilterWidget, which deselects the old tab and then calls Select on this one.
 */
using Tillwick.Farming.UI.Scrolling;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Farming.Economy.Shops.Filters;

/// <summary>One tab of a shop's filter bar.</summary>
public sealed class FarmingShopListFilterOption : UIComponent
{
    [Authored]
    private Label? m_Label;

    [Authored]
    private string m_ToggleValueParameter = "ToggleValue";

    /// <summary>
    /// Null until Setup runs, which must happen before the widget rebuilds its tabs.
    /// </summary>
    public IFarmingShopFilter AssignedFilter { get; private set; } = null!;

    public void Setup(IFarmingShopFilter filter)
    {
        AssignedFilter = filter;
        m_Label?.Text = filter.GetNameKey().Localized();
    }

    public void Select()
    {
        Get<Animator>()?.SetBool(m_ToggleValueParameter, true);
        GetInParents<ScrollRectTweener>()?.SnapTo(UIRect);
    }

    public void Deselect() => Get<Animator>()?.SetBool(m_ToggleValueParameter, false);

    protected override void OnStart() =>
        Get<Button>()
            ?.Clicked.Add(() => GetInParents<FarmingShopFilterWidget>()?.SelectFilterOption(this, notify: true));
}
