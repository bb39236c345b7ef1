namespace Tillwick.Engine.UI.Controls;

/// <summary>A control that raises an event when it is clicked or submitted.</summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    [Authored]
    public WiredEvent Clicked { get; private set; } = new();

    public virtual void OnPointerClick(PointerEvent e)
    {
        if (e.IsPrimary && IsUsable)
            Clicked.Invoke();
    }

    public virtual void OnSubmit(UIEvent e)
    {
        if (!IsUsable)
            return;

        Clicked.Invoke();
        FlashPressed();
    }
}
