namespace Tillwick.Farming.UI.Focus;

/// <summary>A press here gives the selection back to the screen above it.</summary>
public sealed class SelectionRestore : Component, IPointerDownHandler
{
    public void OnPointerDown(PointerEvent e) => GetInParents<IRestoreSelectionHandler>()?.RestoreSelection();
}
