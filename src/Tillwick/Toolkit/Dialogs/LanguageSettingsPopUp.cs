using MardoviUtils;
using Tillwick.App.Config;
using Tillwick.App.Navigation;
using Tillwick.Family.Members;
using Tillwick.Toolkit.Events;
using Tillwick.Toolkit.Sfx;

namespace Tillwick.Toolkit.Dialogs;

/// <summary>
/// One button per language of the list. The choice is kept in the family's record at once and applied
/// when the pop-up closes, by opening the scene again so that everything in it speaks the new language.
/// </summary>
public sealed class LanguageSettingsPopUp : Component
{
    private static readonly int s_Out = Animator.Hash("out");

    /// <summary>The language buttons' marks of the chosen one, by index into the app's language list.</summary>
    [Authored]
    public List<LanguageButton> buttons = [];

    private Animator animator = null!;
    private Action? previousBackAction;
    private int indexEnterScreenLanguageSelected = -1;
    private int indexCurrentLanguageSelected = -1;
    private bool exit;

    public int CurrentLanguageIndex => indexCurrentLanguageSelected;

    protected override void OnWake()
    {
        animator = Require<Animator>();
        GetOrAdd<PopupBackdropInstancer>().OnClose = Exit;
        previousBackAction = Services.GetInstance().SwapBackKeyAction(Exit);
        int family = FamilyInfoManager.GetInstance()?.GetLanguage() ?? -1;
        indexEnterScreenLanguageSelected = family;
        indexCurrentLanguageSelected = family;
        UpdateButtons();
    }

    public void UpdateButtons()
    {
        foreach (var button in buttons)
            button.SetChosen(button.languageIndex == indexCurrentLanguageSelected);
    }

    public void ChangeLanguage(int languageIndex)
    {
        if (FamilyInfoManager.GetInstance() is not { } family || languageIndex == family.GetLanguage())
            return;
        if (languageIndex < 0 || languageIndex >= ProjectConfig.LANGS.Length)
        {
            Log.e("There is no language {0}", languageIndex);
            return;
        }

        family.SetLanguage(languageIndex);
        indexCurrentLanguageSelected = languageIndex;
        UpdateButtons();
    }

    public void Exit()
    {
        if (exit)
            return;

        animator.SetTrigger(s_Out);
        SFXManager.GetInstance()?.PlayInLayer("sfx_ui_popup_close", true);
        exit = true;
    }

    public void DestroyPrompt() => SceneObject.Destroy();

    protected override void OnUpdate()
    {
        if (exit && animator.CurrentState().NormalizedTime >= 1f)
            SceneObject.Destroy();
    }

    protected override void OnDestroy()
    {
        Services.GetInstance().SetBackKeyAction(previousBackAction);
        if (indexCurrentLanguageSelected == indexEnterScreenLanguageSelected || indexCurrentLanguageSelected < 0)
            return;

        Services.GetInstance().GetI18NSupport().SetCurrentLanguage(ProjectConfig.LANGS[indexCurrentLanguageSelected]);
        EventDispatcher.LanguageChanged();
        ScenesManager.GetInstance()?.ReloadScene();
    }
}
