/*
 * Takes a dialogue line from typing to closing. Submit, click, cancel and menu input only set a
 * flag, and OnLateUpdate acts on the flags once a frame. Acting on a line still being typed
 * completes it; acting on a complete one goes on to close it. A line with options cannot be
 * dismissed, so it needs an answer or a cancel.
 */
using Tillwick.Farming.UI.Focus;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.UI.Screens;
using Tillwick.Toolkit.Dialogs;

namespace Tillwick.Farming.UI.Dialogues;

/// <summary>A spoken line: it is typed out, can be hurried, and closes once it has been up long enough to read.</summary>
public class FarmingCharacterDialogueScreen
    : FarmingScreenBase,
        ISubmitHandler,
        ICancelHandler,
        IPointerClickHandler,
        IMenuHandler
{
    private const float CancelledOptionSeconds = 0.3f;

    [Authored]
    private TextTypeWriterUI m_TypeWriter;

    [Authored]
    protected FarmingDialogueScreenController m_DialogueScreenController;

    [Authored]
    private float m_AllowDismissDelay = 0.5f;

    [Authored]
    private InputAction? m_SkipDialogue;

    /// <summary>
    /// Moved forward on every frame of typing, so the dismiss delay is counted from the end of the
    /// line.
    /// </summary>
    private float m_StartTime;
    private bool m_BufferedCancel;
    private bool m_BufferedDismiss;
    private bool m_IsAnswered;
    private bool m_HoldsTimeOfDay;

    public TextTypeWriterUI TypeWriter => m_TypeWriter;
    public override bool PauseOnAwake => m_DialogueScreenController.CurrentDialogueData is { PauseGame: true };

    public FarmingDialogueScreenController GetDialogueScreenController() => m_DialogueScreenController;

    public override void Pause()
    {
        // Kept so that Unpause resumes only a pause made here, even if the dialogue data has
        // changed by then.
        m_HoldsTimeOfDay = PauseOnAwake;
        if (m_HoldsTimeOfDay)
            TimeOfDay.Pause();
    }

    public override void Unpause()
    {
        if (m_HoldsTimeOfDay)
            TimeOfDay.OrNull?.Resume();
        m_HoldsTimeOfDay = false;
    }

    public override bool IsClosingAllowed() => m_IsAnswered || Time.UnscaledNow - m_StartTime > m_AllowDismissDelay;

    public override void Dismiss()
    {
        // The order matters, because StopTypeWriterOrContinue also completes the text. A locked
        // screen is left untouched, while one with options still gets its text completed but stays
        // open.
        if (!IsScreenChoiceLocked && StopTypeWriterOrContinue() && !m_DialogueScreenController.HasAnyOptions)
            base.Dismiss();
    }

    /// <summary>Closes however soon after the typing it comes, because the question has been answered.</summary>
    public void CloseAnswered()
    {
        m_IsAnswered = true;
        Close();
    }

    /// <summary>Completes a line that is still being typed, and answers whether it was complete already.</summary>
    public bool StopTypeWriterOrContinue()
    {
        // Read before Skip, which ends the writing and would hide that the line was unfinished.
        var wasWriting = m_TypeWriter.IsWriting;
        m_TypeWriter.Skip();
        return !wasWriting;
    }

    public void CancelScreen()
    {
        if (!IsScreenChoiceLocked && StopTypeWriterOrContinue())
            StartRoutine(Cancel());
    }

    public void OnSubmit(UIEvent e) => m_BufferedDismiss = true;

    public void OnPointerClick(PointerEvent e) => m_BufferedDismiss = true;

    public void OnCancel(UIEvent e) => m_BufferedCancel = true;

    public void OnMenu(UIEvent e) => m_BufferedCancel = true;

    protected override void OnWake()
    {
        base.OnWake();
        m_StartTime = Time.UnscaledNow;
        Get<AnimatedBackClose>()?.OnClose.Add(Dismiss);
    }

    protected override void OnEnable()
    {
        m_SkipDialogue?.Performed += OnSkipButtonPressed;
        m_SkipDialogue?.Enable();
    }

    // The next line may open while this one is closing, and needs the action still.
    protected override void OnDisable()
    {
        m_SkipDialogue?.Performed -= OnSkipButtonPressed;
        // True also when no such screen is found at all, so the last one to go switches the action
        // off.
        if (Stage.FindAll<FarmingCharacterDialogueScreen>().All(screen => screen == this))
            m_SkipDialogue?.Disable();
    }

    protected override void OnStart()
    {
        base.OnStart();
        GameState.OnStaminaDepleted += StaminaClose;
        m_StartTime = Time.UnscaledNow;
        m_TypeWriter.OnEnd += OnTypeWriterEnd;
        m_DialogueScreenController.ShowPrompts(false);
        m_DialogueScreenController.RestoreSelection();
        FarmingUIManager.OnMenuInputOverride += OnMenuInput;
    }

    protected override void OnLateUpdate()
    {
        if (m_TypeWriter.IsWriting)
            m_StartTime = Time.UnscaledNow;

        // If both were asked for in the same frame, cancelling wins.
        if (m_BufferedCancel)
            CancelScreen();
        else if (m_BufferedDismiss)
            Dismiss();
        // Input that could not be acted on is dropped here, so a press made too early does not
        // close the line later.
        m_BufferedCancel = m_BufferedDismiss = false;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        PostSound("sfx_qvm_dialog_close");
        GameState.OrNull?.OnStaminaDepleted -= StaminaClose;
        FarmingUIManager.OnMenuInputOverride -= OnMenuInput;
    }

    private IEnumerator<Wait> Cancel()
    {
        if (m_DialogueScreenController.HasAnyOptions)
        {
            // The last option is shown as the choice for a moment before closing. It is only
            // selected here, not submitted, and the wait runs in real time so that a paused game
            // does not hold it up.
            m_DialogueScreenController.SelectLastOption();
            yield return Wait.RealSeconds(CancelledOptionSeconds);
        }
        Close();
    }

    private void OnTypeWriterEnd()
    {
        // The prompts were hidden in OnStart and appear only now, so the selection is restored
        // once more after they are shown.
        m_DialogueScreenController.ShowPrompts(true);
        m_DialogueScreenController.RestoreSelection();
    }

    private void StaminaClose(int stamina) => Close();

    /// <summary>
    /// A press under the pause screen is ignored, and the |= keeps it from wiping out a dismissal
    /// already asked for in this frame.
    /// </summary>
    private void OnSkipButtonPressed(InputAction action) => m_BufferedDismiss |= !UIManager.IsPauseScreenOpen;

    private void OnMenuInput(InputAction action)
    {
        // The keyboard's menu key moves the line on; from another device the same action opens the
        // pause screen.
        if (action.Device is Keyboard)
            m_BufferedDismiss = true;
        else
            FarmingUIManager.ShowPauseScreen();
    }
}
