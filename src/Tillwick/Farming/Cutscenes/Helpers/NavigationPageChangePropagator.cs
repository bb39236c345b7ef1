using Tillwick.Farming.UI.Focus;

namespace Tillwick.Farming.Cutscenes.Helpers;

/// <summary>Passes the page events on to the nearest handler above.</summary>
public sealed class NavigationPageChangePropagator : Component, IPrevPageHandler, INextPageHandler
{
    public void OnPrevPage(UIEvent e) => Transform.Parent?.GetInParents<IPrevPageHandler>()?.OnPrevPage(e);

    public void OnNextPage(UIEvent e) => Transform.Parent?.GetInParents<INextPageHandler>()?.OnNextPage(e);
}
