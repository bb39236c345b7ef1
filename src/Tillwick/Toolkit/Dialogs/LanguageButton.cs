namespace Tillwick.Toolkit.Dialogs;

/// <summary>A language's button in the language pop-up, marked while its language is the chosen one.</summary>
public sealed class LanguageButton : Component
{
    /// <summary>The language's index in the app's language list.</summary>
    [Authored]
    public int languageIndex;

    [Authored]
    public SceneObject? chosenMark;

    public void SetChosen(bool chosen) => chosenMark?.SetActive(chosen);
}
