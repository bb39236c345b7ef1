/*
 * Opens the address held in a localised text. OpenUrl stops at an empty key, and shows a prompt
 * with GoToUrl as its callback when requiresAdult is set or the last scene was INITIALIZATION;
 * otherwise it calls GoToUrl at once.
 */
using MardoviUtils;
using Tillwick.App.Navigation;
using Tillwick.Toolkit.Dialogs;

namespace Tillwick.Toolkit.Buttons;

/// <summary>Opens the web page that a text names, behind the parental gate when that is needed.</summary>
public sealed class OpenLocalizedUrlButton : Component
{
    [Authored]
    private TextKey localizedUrl;

    [Authored]
    private bool requiresAdult;

    private DadSidePrompt? promptDadside;

    public void OpenUrl()
    {
        if (localizedUrl.IsEmpty)
            Log.d("Not opening URL.");
        else if (requiresAdult || ScenesManager.GetInstance()?.GetLastScene() == ScenesManager.Scenes.INITIALIZATION)
            promptDadside = UIWidgetManager.GetInstance()?.ShowDadPrompt(GoToUrl);
        else
            GoToUrl();
    }

    public void GoToUrl()
    {
        HttpCall.OpenInBrowser(localizedUrl.Text);
        // When no prompt was shown there is nothing to destroy, and this is skipped.
        promptDadside.OrNull?.SceneObject.Destroy();
    }
}
