using Tillwick.Farming.State.Days;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Economy.Mail;

/// <summary>One letter, as it is saved.</summary>
public sealed class FarmingMailData
{
    public const string DefaultLayout = "mail_layout_default";
    public const string AttachmentLayout = "mail_layout_item_attachment";

    /// <summary>-1 until the letter is posted.</summary>
    public int MessageID = -1;
    public FarmingDate Date;
    public string? SenderID;

    /// <summary>The name of the template that presents the letter.</summary>
    public string LayoutID = DefaultLayout;

    /// <summary>Keys or plain texts, one for each of the layout's labels. A blank leaves the label its own text.</summary>
    public string[] TextFields = [];
    public AttachmentSlot[]? AttachmentSlots;

    /// <summary>Keys or plain texts that fill the blanks of the texts, so that they follow the language too.</summary>
    public string[]? CustomData;
    public bool IsRead;

    public FarmingMailData() { }

    public FarmingMailData(params string[] fields) => (Date, TextFields) = (FarmingDate.Current, fields);

    public FarmingMailData(string[] fields, InventoryItem item)
        : this(fields) => (LayoutID, AttachmentSlots) = (AttachmentLayout, [new(item.Name)]);

    /// <summary>A letter dated today that says only what its layout says.</summary>
    public static FarmingMailData FromLayout(string layoutID) =>
        new() { LayoutID = layoutID, Date = FarmingDate.Current };
}
