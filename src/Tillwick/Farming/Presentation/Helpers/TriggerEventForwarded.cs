/*
 * Hands each enter, stay and exit contact of this object's trigger to the listed receivers, in
 * list order and within the same callback, so a receiver that throws keeps the later ones from
 * hearing of that contact.
 */
namespace Tillwick.Farming.Presentation.Helpers;

/// <summary>Passes its object's trigger contacts on to components elsewhere.</summary>
public sealed class TriggerEventForwarded : Component
{
    [Authored]
    private ITriggerEventReceiver[] eventReceivers = [];

    protected override void OnTriggerEnter(Collider2D other)
    {
        foreach (var receiver in eventReceivers)
            receiver.ReceiveTriggerEnter2D(other);
    }

    protected override void OnTriggerExit(Collider2D other)
    {
        foreach (var receiver in eventReceivers)
            receiver.ReceiveTriggerExit2D(other);
    }

    protected override void OnTriggerStay(Collider2D other)
    {
        foreach (var receiver in eventReceivers)
            receiver.ReceiveTriggerStay2D(other);
    }
}
