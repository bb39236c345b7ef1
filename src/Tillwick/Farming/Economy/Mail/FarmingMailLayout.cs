using MardoviUtils;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Farming.Economy.Mail;

/// <summary>Presents a letter as a sealed envelope that opens to its texts.</summary>
public sealed class FarmingMailLayout : Component, ISubmitHandler
{
    private const string DateFormat = "QVM_SAVESLOT_YEAR_AND_SEASON_FORMAT";
    private const string OpenFlag = "open";
    private const string OpenedState = "Opened_Idle";

    [Authored]
    private Label[] m_TextFields = [];

    [Authored]
    private Label? m_DateField;

    [Authored]
    private Button? m_Cover;

    [Authored]
    private SceneObject? m_Contents;

    /// <summary>For letters without a cover.</summary>
    [Authored]
    private bool m_MarkAsReadOnFocus;

    [Authored]
    private Sprite? m_OverviewIcon;

    [Authored]
    private Sprite? m_OverviewOpenIcon;

    [Authored]
    private Animator? animator;

    private FarmingMailData? m_Mail;

    public Sprite? OverviewIcon => m_OverviewIcon;
    public Sprite? OverviewOpenIcon => m_OverviewOpenIcon;

    /// <summary>What a letter in this layout is called in a list: its first text, or else the layout's.</summary>
    public string GetTitle(FarmingMailData mail) =>
        Translate(
            mail.TextFields is [{ Length: > 0 } title, ..] ? title : m_TextFields.FirstOrDefault()?.Text ?? "",
            mail
        );

    public void BindData(FarmingMailData data) => m_Mail = data;

    public FarmingMailData? GetMailData() => m_Mail;

    public string GetText(int index) => m_Mail?.TextFields.ElementAtOrDefault(index) ?? "";

    public void SetText(Label? component, string overrideContent) =>
        component?.Text = Translate(overrideContent.Length > 0 ? overrideContent : component.Text, m_Mail);

    public void UpdateContent(bool fromStart)
    {
        for (var i = 0; i < m_TextFields.Length; i++)
            SetText(m_TextFields[i], GetText(i));
        if (m_Mail is null)
            return;

        UpdateCover(m_Mail.IsRead, fromStart);
        if (FarmingMailManager.GetSeasonKey(m_Mail.Date) is { } season)
            m_DateField?.Text = string.Format(
                DateFormat.Localized(),
                m_Mail.Date.Day,
                season.Localized(),
                m_Mail.Date.Year
            );
    }

    public void OnFocused()
    {
        if (m_MarkAsReadOnFocus && m_Mail is not null)
            FarmingMailManager.MarkMailAsRead(m_Mail);
    }

    /// <summary>Opens the letter, or takes what came with one that is open.</summary>
    public void OnSubmit(UIEvent e)
    {
        if (m_Cover is { IsRunning: true })
            m_Cover.OnSubmit(e);
        else
            Get<FarmingMailLayoutSingleAttachment>()?.TakeAttachment();
    }

    protected override void OnWake() => m_Cover?.Clicked.Add(Open);

    protected override void OnStart()
    {
        if (m_TextFields.Length > 0)
            UpdateContent(fromStart: true);
    }

    /// <summary>A letter's text may be a key, or words that are shown as they are.</summary>
    private static string Translate(string text) =>
        Services.GetInstance().GetI18NSupport().TryLocalizeString(text, out var translation) ? translation : text;

    /// <summary>
    /// A letter's text in the current language, with the letter's own words put into its blanks. Both come from the
    /// save, so a text may ask for a blank that it has no word for, and is then shown as it is.
    /// </summary>
    private static string Translate(string text, FarmingMailData? mail)
    {
        var translated = Translate(text);
        if (mail?.CustomData is not { Length: > 0 } words)
            return translated;

        try
        {
            return string.Format(translated, Array.ConvertAll(words, Translate));
        }
        catch (FormatException)
        {
            EngineLog.WarningOnce(
                $"A letter cannot fill the blanks of \"{translated}\" with the words it has, and is shown as it is."
            );
            return translated;
        }
    }

    private void UpdateCover(bool isRead, bool fromStart)
    {
        if (m_Cover is null)
            return;

        m_Cover.SceneObject.SetActive(!isRead);
        m_Contents?.SetActive(isRead);
        animator?.SetBool(OpenFlag, isRead);
        if (fromStart && isRead)
            animator?.Play(OpenedState);
    }

    private void Open()
    {
        Audio.Post("sfx_qvm_mailbox_letter", SceneObject);
        if (m_Mail is not null)
            FarmingMailManager.MarkMailAsRead(m_Mail);
        UpdateCover(isRead: true, fromStart: false);
    }
}
