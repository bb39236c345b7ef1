namespace Tillwick.Farming.UI.Focus;

/// <summary>Hears the delete action while its object is selected.</summary>
public interface IDeleteHandler
{
    void OnDelete(UIEvent e);
}
