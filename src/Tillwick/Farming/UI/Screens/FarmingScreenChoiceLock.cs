namespace Tillwick.Farming.UI.Screens;

/// <summary>While locked, the controls below it ignore the player, so that one choice is carried out at a time.</summary>
public sealed class FarmingScreenChoiceLock : Component
{
    public bool IsLocked
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            foreach (var handler in GetAllInChildren<IFarmingScreenChoiceLockHandler>(includeInactive: true))
                handler.OnChoiceLockChanged();
        }
    }

    /// <summary>Whether the nearest lock at or above a component is set.</summary>
    public static bool Holds(Component component) =>
        component.GetInParents<FarmingScreenChoiceLock>() is { IsLocked: true };

    protected override void OnDisable() => IsLocked = false;
}
