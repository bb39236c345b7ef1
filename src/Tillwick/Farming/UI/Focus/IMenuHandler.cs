namespace Tillwick.Farming.UI.Focus;

/// <summary>Hears the menu action while its object is selected.</summary>
public interface IMenuHandler
{
    void OnMenu(UIEvent e);
}
