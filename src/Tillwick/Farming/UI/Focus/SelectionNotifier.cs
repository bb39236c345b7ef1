namespace Tillwick.Farming.UI.Focus;

/// <summary>Tells the nearest listener above it that its control was selected.</summary>
public sealed class SelectionNotifier : Component, ISelectHandler
{
    public void OnSelect(UIEvent e) =>
        FarmingEventUtility.ExecuteHierarchy<IChildSelectionHandler>(
            SceneObject,
            handler => handler.OnChildSelected(SceneObject)
        );
}
