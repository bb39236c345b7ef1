namespace Tillwick.Farming.Economy.Mail;

/// <summary>An item that came with a letter.</summary>
public sealed class AttachmentSlot
{
    public string? Item;
    public int Count;
    public bool Consumed;

    public AttachmentSlot() { }

    public AttachmentSlot(string item) => (Item, Count) = (item, 1);
}
