namespace Tillwick.Farming.UI.Focus;

/// <summary>Puts the selection back on the right control of a screen.</summary>
public interface IRestoreSelectionHandler
{
    void RestoreSelection();
}
