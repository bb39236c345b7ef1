namespace Tillwick.Farming.UI.Focus;

/// <summary>Hears which control below it was selected.</summary>
public interface IChildSelectionHandler
{
    void OnChildSelected(SceneObject child);
}
