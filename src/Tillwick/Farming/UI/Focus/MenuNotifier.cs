namespace Tillwick.Farming.UI.Focus;

/// <summary>Passes the menu event up to the nearest handler above it.</summary>
public sealed class MenuNotifier : Component, IMenuHandler
{
    public void OnMenu(UIEvent e)
    {
        if (IsRunning)
            Transform.Parent?.GetInParents<IMenuHandler>()?.OnMenu(e);
    }
}
