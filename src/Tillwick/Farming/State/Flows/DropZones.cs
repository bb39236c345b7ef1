namespace Tillwick.Farming.State.Flows;

/// <summary>Tells the drop zones when the hero is being dragged.</summary>
public static class DropZones
{
    public static event Action<bool>? OnShowValueChanged;

    public static bool Show { get; private set; }

    public static void SetShow(bool value)
    {
        Show = value;
        OnShowValueChanged?.Invoke(value);
    }
}
