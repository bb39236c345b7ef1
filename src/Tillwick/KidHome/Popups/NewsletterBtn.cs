/*
 * Shows its button only while the family is not known to have an e-mail address, and opens the
 * e-mail pop-up on request. That request goes straight to the pop-up or first through the parental
 * prompt, which calls back into the same method.
 */
using Tillwick.App.Navigation;
using Tillwick.Family.Members;
using Tillwick.Toolkit.Dialogs;
using Tillwick.Toolkit.Events;

namespace Tillwick.KidHome.Popups;

/// <summary>Offers the newsletter by asking the family's e-mail address, until the family has given one.</summary>
public sealed class NewsletterBtn : Component
{
    [Authored]
    private bool updateButtonOnSet = true;

    [Authored]
    private bool checkMail = true;

    /// <summary>Ask the parental gate even where a grown-up has already passed one.</summary>
    [Authored]
    private bool requiresAdult;

    private DadSidePrompt? promptDadSide;
    private bool gated;

    protected override void OnStart()
    {
        if (updateButtonOnSet)
            EventDispatcher.OnEmailSet += CheckMail;
        if (checkMail)
            CheckMail();
    }

    protected override void OnDestroy()
    {
        if (updateButtonOnSet)
            EventDispatcher.OnEmailSet -= CheckMail;
    }

    /// <summary>
    /// Hidden only on a definite yes: with no manager the comparison sees null, and the button
    /// stays visible.
    /// </summary>
    public void CheckMail() => SceneObject.SetActive(FamilyInfoManager.GetInstance()?.GetHasEmail() != true);

    public void CheckDadPrompt()
    {
        // Without a scenes manager the last scene counts as INITIALIZATION, so the parental prompt
        // is asked.
        var last = ScenesManager.GetInstance()?.GetLastScene() ?? ScenesManager.Scenes.INITIALIZATION;
        gated = requiresAdult || last == ScenesManager.Scenes.INITIALIZATION;
        if (!gated)
        {
            ShowEmailPopUp();
            return;
        }
        promptDadSide = UIWidgetManager.GetInstance()?.ShowDadPrompt(ShowEmailPopUp, closeImmediately: false);
    }

    public void ShowEmailPopUp()
    {
        UIWidgetManager.GetInstance()?.ShowEmailPopUp();
        // The prompt was opened with closeImmediately false, so it is removed here, once the
        // e-mail pop-up has been requested.
        if (gated && promptDadSide.IsAlive)
            promptDadSide!.SceneObject.Destroy();
        promptDadSide = null;
    }
}
