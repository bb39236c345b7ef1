namespace Tillwick.Farming.Presentation.Helpers;

/// <summary>Hears the trigger contacts of another object, through a <see cref="TriggerEventForwarded"/>.</summary>
public interface ITriggerEventReceiver
{
    void ReceiveTriggerEnter2D(Collider2D other);

    void ReceiveTriggerExit2D(Collider2D other);

    void ReceiveTriggerStay2D(Collider2D other);
}
