using Tillwick.Farming.UI.Focus;

namespace Tillwick.Farming.UI.Screens;

/// <summary>A screen that remembers its selected control, and gives it the selection back after a pop-up or a stray press.</summary>
public abstract class FarmingSelectingScreen
    : FarmingScreenBase,
        IRestoreSelectionHandler,
        IChildSelectionHandler,
        IPointerDownHandler
{
    protected SceneObject? lastSelectedOption;

    protected virtual bool SoundsOnNavigation => true;

    public virtual void RestoreSelection() => EventSystem.Current?.Select(lastSelectedOption.OrNull);

    public virtual void OnChildSelected(SceneObject child)
    {
        if (SoundsOnNavigation && child != lastSelectedOption)
            PostSound(UISounds.Navigate);
        lastSelectedOption = child;
    }

    public virtual void OnPointerDown(PointerEvent e) => RestoreSelection();
}
