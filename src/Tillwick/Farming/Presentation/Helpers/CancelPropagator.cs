namespace Tillwick.Farming.Presentation.Helpers;

/// <summary>Passes the cancel action of a nested control on to the nearest handler above it.</summary>
public sealed class CancelPropagator : Component, ICancelHandler
{
    public void OnCancel(UIEvent e)
    {
        if (IsRunning && Transform.Parent is { } parent)
            parent.GetInParents<ICancelHandler>()?.OnCancel(e);
    }
}
