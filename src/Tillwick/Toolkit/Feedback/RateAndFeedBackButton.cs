using Tillwick.App.Config;
using Tillwick.Toolkit.Dialogs;
using Tillwick.Toolkit.Events;
using Tillwick.Toolkit.Sfx;

namespace Tillwick.Toolkit.Feedback;

/// <summary>
/// The grown-ups' way to tell us what they think: past the parental gate to a star rating, or once rated to a written
/// note; it hides itself once a note was sent.
/// </summary>
public sealed class RateAndFeedBackButton : Component
{
    public const string VOICEOVER = "voiceover_kidside_logindadside";

    private DadSidePrompt? promptDadSide;

    public void ButtonPressed()
    {
        var dialogs = UIWidgetManager.GetInstance();
        // Without a star prompt to offer, the written note is the only way to be heard.
        var rated =
            FeedbackManager.GetInstance()?.WasStarFeedbackSent() == true
            || dialogs is { HasStarsFeedbackPrompt: false };
        ShowDadPrompt(rated ? FeedbackPopUp : StarsPopUp);
    }

    /// <summary>A second press closes the gate the first one opened.</summary>
    public void ShowDadPrompt(Action successAction)
    {
        if (promptDadSide.IsAlive)
        {
            promptDadSide!.SceneObject.Destroy();
            promptDadSide = null;
            return;
        }
        if (UIWidgetManager.GetInstance() is not { } dialogs)
            return;
        promptDadSide = dialogs.ShowDadPrompt(successAction, closeImmediately: false);
        SFXManager.Play(VOICEOVER);
    }

    public void StarsPopUp()
    {
        CloseGate();
        UIWidgetManager.GetInstance()?.ShowStarsFeedbackPrompt();
    }

    public void FeedbackPopUp()
    {
        CloseGate();
        UIWidgetManager.GetInstance()?.ShowTextFeedbackPrompt();
    }

    public void CheckButton()
    {
        if (FeedbackManager.GetInstance()?.WasTextFeedbackSent() == true)
            SceneObject.SetActive(false);
    }

    protected override void OnStart()
    {
        EventDispatcher.OnFeedbackSent += CheckButton;
        CheckButton();
    }

    protected override void OnDestroy() => EventDispatcher.OnFeedbackSent -= CheckButton;

    private void CloseGate()
    {
        if (promptDadSide.IsAlive)
            promptDadSide!.SceneObject.Destroy();
        promptDadSide = null;
    }
}
