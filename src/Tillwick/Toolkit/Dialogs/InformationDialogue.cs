/*
 * Shows a message and calls back at most once: with true when the button is pressed, or with the
 * onClose answer when it is destroyed unpressed. OKHit only starts the exit animation;
 * DestroyPrompt removes the object.
 */
using Tillwick.Toolkit.Sfx;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Toolkit.Dialogs;

/// <summary>A message with one button.</summary>
public sealed class InformationDialogue : Component
{
    [Authored]
    private IText title;

    [Authored]
    private IText secondaryMessage;

    [Authored]
    private IText? buttonText;

    private Action<bool>? callback;
    private DialogResult onCloseAction;
    private bool okButtonPressed;

    /// <summary>Each text may be a key or the words themselves.</summary>
    public SceneObject SetUp(
        string title,
        Action<bool>? callback,
        string? okMessage,
        string secondaryText = "",
        DialogResult onClose = DialogResult.None
    )
    {
        this.title.Text = title;
        if (secondaryText != "")
            secondaryMessage.Text = secondaryText;
        // An empty secondaryText keeps the text already there, and the line is hidden only if that
        // is empty too.
        secondaryMessage.SceneObject.SetActive(secondaryMessage.Text != "");
        if (okMessage != null)
            buttonText?.Text = okMessage;

        (this.callback, onCloseAction) = (callback, onClose);
        SFXManager.Play("sfx_ui_popup_open");
        // Runs after the texts are set, so that keys among them are translated as well.
        LocalizationUtility.Localize(SceneObject);
        return SceneObject;
    }

    public void OKHit()
    {
        if (okButtonPressed)
            return;

        // Set before the callback, so that a destruction it causes does not answer again.
        okButtonPressed = true;
        Require<Animator>().SetTrigger("out");
        SFXManager.Play("sfx_ui_popup_close");
        callback?.Invoke(true);
    }

    [Message]
    public void DestroyPrompt() => SceneObject.Destroy();

    protected override void OnDestroy()
    {
        if (!okButtonPressed && onCloseAction != DialogResult.None)
            callback?.Invoke(onCloseAction == DialogResult.Accept);
    }
}
