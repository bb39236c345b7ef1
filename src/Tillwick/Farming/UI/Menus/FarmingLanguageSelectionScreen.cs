/*
 * Offers the languages as toggles and holds the pick in pickedLanguage until the screen is left.
 * OnStart marks the current language and listens to each toggle, OnLanguageChosen only records the
 * choice, and Dismiss hands it to FarmingLanguageChange. Create returns a screen already on the
 * stage before it makes a new one.
 */
using Tillwick.Farming.UI.Focus;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.UI.Screens;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Farming.UI.Menus;

/// <summary>The list of languages. Dismissing it applies the pick; its close and back buttons discard it.</summary>
public sealed class FarmingLanguageSelectionScreen : FarmingSelectingScreen, ICancelHandler, IMenuHandler
{
    [Authored]
    private FarmingButton? closeButton;

    [Authored]
    private FarmingButton? backButton;

    private string pickedLanguage = LocalizationUtility.Language;

    public override bool PauseOnAwake => false;

    public static FarmingLanguageSelectionScreen? Create() =>
        Stage.Find<FarmingLanguageSelectionScreen>() ?? UIManagerBase.CreateScreen<FarmingLanguageSelectionScreen>();

    public override void Dismiss()
    {
        // Keeps a second dismissal from applying the pick again while the screen is closing. An
        // unchanged pick has no effect, since ChangeLanguage returns early for the current
        // language.
        if (!IsClosing)
            FarmingLanguageChange.ChangeLanguage(pickedLanguage);
        base.Dismiss();
    }

    public void OnLanguageChosen(LanguageToggle toggle)
    {
        PostSound(UISounds.ButtonRelease);
        pickedLanguage = toggle.LanguageKey;
    }

    public void OnCancel(UIEvent e)
    {
        PostSound(UISounds.Cancel);
        Dismiss();
    }

    public void OnMenu(UIEvent e) => Dismiss();

    protected override void OnStart()
    {
        base.OnStart();
        closeButton.AddOnClickListener(Close);
        backButton.AddOnClickListener(Close);
        // Read again at the start, so that the pick matches the language in force when the toggles
        // are marked.
        pickedLanguage = LocalizationUtility.Language;
        foreach (var toggle in GetAllInChildren<LanguageToggle>())
        {
            var isCurrent = toggle.LanguageKey == pickedLanguage;
            toggle.Setup(isCurrent);
            // Added after Setup, so marking the current language cannot reach OnLanguageChosen and
            // play its sound.
            toggle.onToggledOn.Add(OnLanguageChosen);
            if (isCurrent)
                lastSelectedOption = toggle.SceneObject;
        }
        PostSound(UISounds.Accept);
        LayoutSystem.Flush();
        RestoreSelection();
    }
}
