namespace Tillwick.Farming.UI.Focus;

/// <summary>Hears the next-page action while its object is selected.</summary>
public interface INextPageHandler
{
    void OnNextPage(UIEvent e);
}
