namespace Tillwick.Toolkit.Dialogs;

/// <summary>The grown-ups' way into the settings: the parental gate first, then the settings pop-up.</summary>
public sealed class SettingsButton : Component
{
    [Authored]
    public ObjectTemplate settingsPopUp = null!;

    public SettingsPopUp? Shown { get; private set; }

    public void SettingsButtonPressed() =>
        UIWidgetManager.GetInstance()?.ShowDadPrompt(ShowSettingsPopUp, closeImmediately: true);

    public void ShowSettingsPopUp()
    {
        if (Shown.IsAlive || UIWidgetManager.GetInstance() is not { } dialogs)
            return;
        Shown = dialogs.CreateCustomScreen(settingsPopUp, dialogs.GetPopUpLayer()).Get<SettingsPopUp>();
    }
}
