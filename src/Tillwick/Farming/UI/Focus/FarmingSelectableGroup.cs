namespace Tillwick.Farming.UI.Focus;

/// <summary>Keeps the navigation of the controls below it among themselves.</summary>
public sealed class FarmingSelectableGroup : Component
{
    public Selectable[] GetSelectables() =>
        Array.FindAll(
            GetAllInChildren<Selectable>(),
            control => control.GetInParents<FarmingSelectableGroup>() == this
        );

    public FarmingSelectableGroup? GetParentGroup() => Transform.Parent?.GetInParents<FarmingSelectableGroup>();
}
