namespace Tillwick.Engine.UI.Events.Handlers;

/// <summary>Hears the wheel turning over the object.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEvent e);
}
