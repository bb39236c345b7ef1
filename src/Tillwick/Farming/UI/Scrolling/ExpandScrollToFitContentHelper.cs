namespace Tillwick.Farming.UI.Scrolling;

/// <summary>Tells the growing scroll view above it when its content changes size.</summary>
public sealed class ExpandScrollToFitContentHelper : UIComponent, IRectListener
{
    public void OnRectChanged()
    {
        if (IsRunning)
            GetInParents<ExpandScrollToFitContent>()?.ForceUpdateDimensions();
    }
}
