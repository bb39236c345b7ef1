namespace Tillwick.Engine.UI.Events.Handlers;

/// <summary>Hears the cancel action while the object is selected.</summary>
public interface ICancelHandler
{
    void OnCancel(UIEvent e);
}
