using Tillwick.Farming.Crops.Population;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Economy.Mail;

/// <summary>Lets the player take, once, the item that came with a letter.</summary>
public sealed class FarmingMailLayoutSingleAttachment : FarmingBehaviour
{
    [Authored]
    private Button m_AttachmentButton;

    [Authored]
    private SceneObject m_AttachmentContent;

    [Authored]
    private Image? m_AttachmentIcon;

    private AttachmentSlot? Attachment => Require<FarmingMailLayout>().GetMailData()?.AttachmentSlots?.FirstOrDefault();

    public void TakeAttachment()
    {
        if (Attachment is not { Consumed: false } attachment)
            return;

        attachment.Consumed = true;
        Inventory.AddItem(InventoryItem.Find(attachment.Item), attachment.Count);
        FarmingHelperCharacterManager.SpawnHelpersIfRequired();
        Refresh();
    }

    protected override void OnWake() => m_AttachmentButton.Clicked.Add(TakeAttachment);

    protected override void OnStart() => Refresh();

    // A taken attachment stays on the letter, greyed, so that the player can still see what came with it.
    private void Refresh()
    {
        var attachment = Attachment;
        m_AttachmentContent.SetActive(attachment is not null);
        m_AttachmentButton.Interactable = attachment is { Consumed: false };
        if (InventoryItem.Find(attachment?.Item) is not { } item)
            return;

        m_AttachmentContent.GetInChildren<Label>(includeInactive: true)?.Text = item.DisplayName;
        if (m_AttachmentIcon is not null)
            item.DefaultIcon?.SetSprite(m_AttachmentIcon);
    }
}
