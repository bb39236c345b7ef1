using MardoviUtils;
using Tillwick.Toolkit.Dialogs;
using Tillwick.Toolkit.Events;

namespace Tillwick.App.TestScenes;

/// <summary>
/// Shows every confirm dialog below it in every shipped language with each of five sets of texts in turn, one
/// combination each half second, so that clipped or missing words are seen at a glance.
/// </summary>
public sealed class TestConfirmDialog : Component
{
    private const float StepsPerSecond = 2f;

    [Authored]
    public List<ConfirmDialogue> dialogs = [];

    [Authored]
    public List<ConfirmDialogue.TextGroup> groups =
    [
        new("GO_BACK_EDIT"),
        new("CONFIRM_MSG"),
        new(
            "CREATEMEMBER_GOBACKDIALOG_TEXT",
            "CREATEMEMBER_GOBACKDIALOGSEC_TEXT",
            "CREATEMEMBER_GOBACKOK_TEXT",
            "CREATEMEMBER_GOBACKCANCEL_TEXT"
        ),
        new("NEWMEMBERSPREVIEW_SKIPDIALOG_TXT"),
        new("LEAVE_TXT", "DO_YOU_WANNA_LEAVE", "YES", "NO"),
    ];

    private string[] m_Languages = [];
    private int m_Shown = -1;

    public int Group { get; private set; }

    public string Language { get; private set; } = "";

    private string m_StartLanguage = "";

    protected override void OnStart()
    {
        m_Languages = [.. Texts.Languages];
        m_StartLanguage = Services.GetInstance().GetI18NSupport().GetCurrentLanguage();
    }

    // The cycle leaves the app in whatever language it reached; leaving the scene puts the player's own back.
    protected override void OnDestroy()
    {
        if (m_StartLanguage.Length == 0 || m_StartLanguage == Language)
            return;
        var i18n = Services.GetInstance().GetI18NSupport();
        i18n.SetCurrentLanguage(m_StartLanguage);
        i18n.RelocalizeAllObjects();
        EventDispatcher.LanguageChanged();
    }

    protected override void OnUpdate()
    {
        if (m_Languages.Length == 0 || groups.Count == 0)
            return;
        int k = Combination(Time.Now, groups.Count, m_Languages.Length);
        if (k == m_Shown)
            return;
        m_Shown = k;
        Group = k / m_Languages.Length;
        Language = m_Languages[k % m_Languages.Length];
        var i18n = Services.GetInstance().GetI18NSupport();
        i18n.SetCurrentLanguage(Language);
        i18n.RelocalizeAllObjects();
        EventDispatcher.LanguageChanged();
        foreach (var dialog in dialogs)
            dialog.SetUp(null, groups[Group]);
    }

    /// <summary>Which of the groups × languages combinations shows at a moment: a new one each half second, round and round.</summary>
    public static int Combination(float seconds, int groups, int languages) =>
        (int)(seconds * StepsPerSecond) % (groups * languages);
}
