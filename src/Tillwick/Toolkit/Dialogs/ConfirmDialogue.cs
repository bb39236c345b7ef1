/*
 * Asks a yes-or-no question and routes the buttons' answers, the back key and the closer's OnClose
 * through Reply, where the replied flag lets only the first one count. One of the SetUp overloads
 * supplies the callback and, in two of them, the texts. Reply frees the back key, calls back, then
 * animates out and schedules the destruction. If the dialog is destroyed unanswered, onCloseResult
 * decides what the callback hears, if anything.
 */
using Tillwick.Toolkit.Sfx;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Toolkit.Dialogs;

/// <summary>A question that answers its callback once, with yes or no; the back key says no.</summary>
public class ConfirmDialogue : Component
{
    public const string OkKey = "CONFIRMDIALOGUE_OK_TXT";
    public const string CancelKey = "CONFIRMDIALOGUE_CANCEL_TXT";

    /// <summary>The keys of a dialog's texts, and how it ends.</summary>
    public record struct TextGroup(
        string? primary,
        string? secondary = null,
        string? ok = null,
        string? cancel = null,
        bool keepOpenOnOk = false,
        bool replyOnDestroy = false,
        bool inertOnDestroy = false
    )
    {
        public readonly bool WasSet() => (primary ?? secondary ?? ok ?? cancel) != null;
    }

    [Authored]
    private IText message;

    [Authored]
    private IText secondaryMessage;

    [Authored]
    private IText? okText;

    [Authored]
    private IText? cancelText;

    private Action<bool>? callback;
    private Animator? animator;
    private AnimatedBackClose? abc;
    private BackKeyHold? m_BackKey;
    private DialogResult onCloseResult;
    private float exitDuration;
    private bool replied;
    private bool closeImmediately;
    private bool canChangeScene;
    private bool keepOpenOnOk;

    public void SetUp(
        Action<bool>? callback,
        DialogResult onCloseAction = DialogResult.None,
        bool closeImmediately = false,
        bool canChangeScene = false
    ) =>
        (this.callback, onCloseResult, this.closeImmediately, this.canChangeScene) = (
            callback,
            onCloseAction,
            closeImmediately,
            canChangeScene
        );

    public void SetUp(
        Action<bool>? callback,
        TextGroup group,
        bool closeImmediately = false,
        bool canChangeScene = false
    )
    {
        // inertOnDestroy wins over replyOnDestroy: with both set the result is None and
        // destruction is silent. With neither set, destruction counts as a no.
        var unanswered =
            group.inertOnDestroy ? DialogResult.None
            : group.replyOnDestroy ? DialogResult.Accept
            : DialogResult.Cancel;
        SetUp(callback, unanswered, closeImmediately, canChangeScene);
        keepOpenOnOk = group.keepOpenOnOk;
        Show(
            group.primary.Localized(),
            group.secondary.Localized(),
            (group.ok ?? OkKey).Localized(),
            (group.cancel ?? CancelKey).Localized()
        );
    }

    /// <summary>Shows the texts as they are.</summary>
    public void SetUp(
        Action<bool>? callback,
        string msg,
        string? secondaryMsg = null,
        string? ok_tag = null,
        string? cancel_tag = null,
        bool closeImmediately = false,
        bool canChangeScene = false
    )
    {
        // None means that destroying this dialog unanswered never reaches the callback.
        SetUp(callback, DialogResult.None, closeImmediately, canChangeScene);
        Show(msg, secondaryMsg, ok_tag, cancel_tag);
    }

    public void Reply(bool repliedYes)
    {
        if (replied)
            return;

        // Given back first, so that a dialog which the callback opens takes the key from the right owner.
        replied = true;
        m_BackKey?.Release();
        // The closer holds the back key separately from this dialog, so both holds must be
        // released.
        abc?.ReleaseBackKey();
        callback?.Invoke(repliedYes);
        // The callback may have destroyed the dialog. With keepOpenOnOk a yes leaves it on screen,
        // but replied stays true, so it takes no further answer.
        if (!this.IsAlive || (repliedYes && keepOpenOnOk))
            return;

        // A no always animates out; a yes does so only when neither flag is set.
        if (!repliedYes || !(closeImmediately || canChangeScene))
            AnimateOut();
        DestroyPrompt();
    }

    public void BackAction() => Reply(false);

    /// <summary>
    /// The delay leaves the exit clip time to play, and runs in real time so that a paused game
    /// does not hold it up.
    /// </summary>
    public void DestroyPrompt() => SceneObject.Destroy(exitDuration, realTime: true);

    protected override void OnWake()
    {
        animator = Get<Animator>();
        abc = Get<AnimatedBackClose>();
        // When the closer is closed from elsewhere, such as by its backdrop, this turns the
        // closing into a no.
        abc?.OnClose.Add(BackAction);
        // Takes the length of the first clip with one of these names, or 0 when there is no
        // animator, controller or match.
        exitDuration =
            animator
                ?.Controller?.Clips.FirstOrDefault(clip => clip.Name is "Out" or "ScaleOut" or "Unified_ScaleFade_Out")
                ?.Length
            ?? 0f;
    }

    protected override void OnStart()
    {
        // A reply given before the start has already done its releasing, so the key must not be
        // taken after it.
        if (!replied)
            m_BackKey = new BackKeyHold(BackAction);
    }

    protected override void OnDestroy()
    {
        m_BackKey?.Release();
        if (!replied && onCloseResult != DialogResult.None)
            callback?.Invoke(onCloseResult == DialogResult.Accept);
    }

    private void Show(string? primary, string? secondary, string? ok, string? cancel)
    {
        message.Text = primary;
        secondaryMessage.Text = secondary;
        secondaryMessage.SceneObject.SetActive(secondary != null);
        // A null or empty label keeps the text that the button already has.
        okText?.Text = string.IsNullOrEmpty(ok) ? okText.Text : ok;
        cancelText?.Text = string.IsNullOrEmpty(cancel) ? cancelText.Text : cancel;
    }

    private void AnimateOut()
    {
        if (abc != null)
        {
            // This raises OnClose, which leads back to Reply(false); replied is already true by
            // then, so that call does nothing.
            abc.Close();
            return;
        }

        animator?.SetTrigger("Close");
        SFXManager.Play("sfx_ui_popup_close");
    }
}
