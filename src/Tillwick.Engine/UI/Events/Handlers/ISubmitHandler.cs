namespace Tillwick.Engine.UI.Events.Handlers;

/// <summary>Hears the confirm action while the object is selected.</summary>
public interface ISubmitHandler
{
    void OnSubmit(UIEvent e);
}
