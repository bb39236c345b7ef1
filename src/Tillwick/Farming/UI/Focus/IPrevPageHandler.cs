namespace Tillwick.Farming.UI.Focus;

/// <summary>Hears the previous-page action while its object is selected.</summary>
public interface IPrevPageHandler
{
    void OnPrevPage(UIEvent e);
}
