/*
 * Shows one letter as an open or shut envelope and asks the enclosing mailbox screen to turn to it
 * when clicked. BindData must come before OnStart, which draws from the bound letter; later
 * changes to its read state show only when UpdateContent is called.
 */
using Tillwick.Farming.Economy.Mail;
using Tillwick.Farming.UI.Screens;

namespace Tillwick.Farming.UI.Mailbox;

/// <summary>One envelope in the mailbox's strip: shut and marked until its letter is read.</summary>
public sealed class FarmingMailboxOverviewListItem : UIComponent
{
    [Authored]
    private Image m_ItemIconImage;

    [Authored]
    private Image m_ItemIconImageOpen;

    [Authored]
    private Image? m_NewIconImage;

    [Authored]
    private Label? m_ItemNameText;

    /// <summary>Shown on the envelope of the letter in view.</summary>
    [Authored]
    private SceneObject? m_CurrentMark;

    private string m_Title = "";

    public FarmingMailData MailData { get; private set; } = null!;

    public FarmingMailboxOverviewListItem BindData(FarmingMailData mail)
    {
        MailData = mail;
        // Title and icons are read from the layout template itself, so no layout is spawned for
        // the strip.
        if (FarmingMailManager.GetLayoutTemplate(mail)?.Get<FarmingMailLayout>() is { } layout)
        {
            m_Title = layout.GetTitle(mail);
            // A layout without its own icon leaves the sprite already on the image.
            m_ItemIconImage.Sprite = layout.OverviewIcon ?? m_ItemIconImage.Sprite;
            m_ItemIconImageOpen.Sprite = layout.OverviewOpenIcon ?? m_ItemIconImageOpen.Sprite;
        }
        SceneObject.SetActive(true);
        return this;
    }

    public void UpdateContent()
    {
        m_ItemNameText?.Text = m_Title;
        // Shut envelope and new mark go together; the open envelope is their opposite.
        m_NewIconImage?.Enabled = !MailData.IsRead;
        m_ItemIconImage.Enabled = !MailData.IsRead;
        m_ItemIconImageOpen.Enabled = MailData.IsRead;
    }

    public void SetCurrent(bool isCurrent) => m_CurrentMark?.SetActive(isCurrent);

    protected override void OnStart()
    {
        Get<Button>().AddOnClickListener(OpenLetter);
        UpdateContent();
    }

    private void OpenLetter()
    {
        Audio.Post(UISounds.Navigate, SceneObject);
        GetInParents<FarmingMailboxScreen>()?.SelectLayout(MailData);
    }
}
