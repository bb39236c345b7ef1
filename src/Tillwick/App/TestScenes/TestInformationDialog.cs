using Tillwick.Toolkit.Dialogs;
using Tillwick.Toolkit.Wording;

namespace Tillwick.App.TestScenes;

/// <summary>Keeps every information dialog below it showing the chosen title and button texts, in the current language.</summary>
public sealed class TestInformationDialog : Component
{
    [Authored]
    public string txt1 = "";

    [Authored]
    public string ok = "";

    [Authored]
    public List<InformationDialogue> dialogs = [];

    private string? m_Language;

    protected override void OnUpdate()
    {
        // Texts change only with the language, so the dialogs are set up again only then.
        if (m_Language == LocalizationUtility.Language)
            return;
        m_Language = LocalizationUtility.Language;
        foreach (var dialog in dialogs)
            dialog.SetUp(txt1.Localized() ?? txt1, null, ok.Localized() ?? ok, "");
    }
}
