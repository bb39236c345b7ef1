/*
 * Gives the active hints their turns in one pop-up and shows completed ones a last time. Callers
 * add, count, complete and remove hints; once the services are ready, OnUpdate starts or stops the
 * CycleHints routine by the open screens and the hero's state. CycleHints picks a hint, Present
 * keeps it up until MustGiveWay says otherwise, and Celebrate takes a completed one off its list.
 * currentHintMessage lets a change of progress or input device reach the words on show.
 */
using MardoviUtils;
using Tillwick.Farming.Bosses.Fights;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Hero.States.Body;
using Tillwick.Farming.Hero.States.Moving;
using Tillwick.Farming.Missions.Hints;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Presentation.Guidance;

/// <summary>Shows the tutorials' hints by turns in the hint pop-up, and each once more when it is done.</summary>
public sealed class ActionHintTutorialManager : FarmingSingleton<ActionHintTutorialManager>
{
    private const float UsualDuration = 5f;
    private const float UsualCooldown = 10f;
    private const float CompletedSeconds = 1f;

    /// <summary>How long the pop-up stays away between two hints: a little longer than it takes to fade out.</summary>
    private const float HandOverSeconds = 0.2f;

    [Authored]
    private ActionHintPopup m_ActionHintPopup;

    private readonly List<TutorialHintMessage> activeHints = [];

    public ActionHintPopup Popup => m_ActionHintPopup;
    /// <summary>
    /// Hints that are done but not yet praised. They go before the active ones and leave this list
    /// only in Celebrate.
    /// </summary>
    private readonly List<TutorialHintMessage> completedHints = [];
    private TutorialHintMessage? currentHintMessage;
    private Routine? hintCycleCoroutine;
    private bool initDone;

    private bool HasHints => activeHints.Count > 0 || completedHints.Count > 0;

    public void ShowHint(TutorialHintMessage hintMessage)
    {
        if (IsShowingHint(hintMessage))
            return;

        // The lowest value makes the cooldown test pass, so a hint that is added again need not
        // wait out its earlier showing.
        hintMessage.LastShownTime = float.MinValue;
        hintMessage.Progress = "";
        activeHints.Add(hintMessage);
    }

    public void RemoveHint(TutorialHintMessage hintMessage) => activeHints.Remove(hintMessage);

    public void RemoveAllHints() => activeHints.Clear();

    public void CompleteHint(TutorialHintMessage message)
    {
        // Only an active hint moves over, so completing one twice, or after its removal, does
        // nothing.
        if (activeHints.Remove(message))
            completedHints.Add(message);
    }

    public bool IsShowingHint(TutorialHintMessage hintMessage) => activeHints.Contains(hintMessage);

    /// <summary>
    /// Counts the task of a hint. The hint keeps its count, so that it comes back with it after a screen or another
    /// hint has had the pop-up; nothing is shown before the first of several is done.
    /// </summary>
    public void SetActionHintProgress(TutorialHintMessage hintMessage, int currentPoints, int targetPoints)
    {
        // With a target of 3, no points give an empty text and 2 points give "2 / 3"; a target of
        // 1 gives no count.
        hintMessage.Progress = targetPoints == 1 || currentPoints == 0 ? "" : $"{currentPoints} / {targetPoints}";
        if (hintMessage == currentHintMessage)
            m_ActionHintPopup.SetProgress(hintMessage.Progress);
    }

    public void SetActionHintMessage(TutorialHintMessage hintMessage)
    {
        m_ActionHintPopup.SetMessage(
            FarmingInputManager.InputDevice switch
            {
                FarmingInputDeviceType.Pointer => hintMessage.PointerHint,
                FarmingInputDeviceType.Gamepad => hintMessage.GamePadHint,
                _ => hintMessage.DefaultHint,
            }
        );
        m_ActionHintPopup.SetHintComplete(false);
    }

    public void SetHintPopupVisibility(bool visible)
    {
        // OnDisable leads here too, when the pop-up may already have been destroyed.
        if (m_ActionHintPopup.IsAlive && m_ActionHintPopup.IsVisible != visible)
            m_ActionHintPopup.IsVisible = visible;
    }

    public void StartHintCycle()
    {
        // OnUpdate calls this again and again, so a running cycle is left alone; one that ran out
        // of hints is replaced once there are new ones.
        if (hintCycleCoroutine is not { IsRunning: true } && HasHints)
            hintCycleCoroutine = StartRoutine(CycleHints());
    }

    public void StopHintCycle()
    {
        // A hint that a screen interrupted comes back with the game, not after its cooldown.
        if (hintCycleCoroutine is { IsRunning: true })
            currentHintMessage?.LastShownTime = float.MinValue;

        hintCycleCoroutine?.Stop();
        // Stopping the cycle skips the closing steps of Present, so the pop-up has to be hidden
        // here.
        SetHintPopupVisibility(false);
    }

    protected override void OnEnable()
    {
        FarmingInputManager.OnInputDeviceChanged += Reword;
        FarmingInputManager.OnPointerTypeChanged += Reword;
    }

    protected override void OnDisable()
    {
        FarmingInputManager.OnInputDeviceChanged -= Reword;
        FarmingInputManager.OnPointerTypeChanged -= Reword;
        StopHintCycle();
    }

    protected override void OnStart() => StartRoutine(WaitForServices());

    protected override void OnUpdate()
    {
        var heroState = TillwickCharacterController.Instance?.StateMachine?.CurrentState;
        // While the hero flies or swims, the cycle is neither started nor stopped: a running one
        // goes on.
        if (!initDone || heroState is TillwickFlyingState or TillwickSwimmingState)
            return;

        if (UIManagerBase.HasAnyScreen || heroState is TillwickSleepState)
            StopHintCycle();
        else
            StartHintCycle();
    }

    /// <summary>
    /// Zero or less counts as not set: a cooldown of 0 becomes 10 seconds, while one of 3 stays 3.
    /// </summary>
    private static float OrUsual(float seconds, float usual) => seconds > 0f ? seconds : usual;

    /// <summary>
    /// Generic so that it fits both events. The argument is not needed, because
    /// SetActionHintMessage reads the current device itself.
    /// </summary>
    private void Reword<TChange>(TChange change)
    {
        if (currentHintMessage is { } hint)
            SetActionHintMessage(hint);
    }

    private IEnumerator<Wait> WaitForServices()
    {
        while (!Services.GetInstance().AllInitReady)
            yield return Wait.EndOfFrame;

        ControlHintUtility.InitializeLocalization();
        // Set last, so that OnUpdate cannot start a cycle before the localization is ready.
        initDone = true;
    }

    private IEnumerator<Wait> CycleHints()
    {
        var index = -1;
        while (HasHints)
        {
            var isCompleted = completedHints.Count > 0;
            // The first index is (-1 + 1) % count = 0. The remainder uses the present count, so
            // the index stays valid after removals: from 3 with two hints left, 4 % 2 = 0.
            // HasHints ensures that activeHints is not empty here when nothing is completed.
            var hint = isCompleted ? completedHints[0] : activeHints[index = (index + 1) % activeHints.Count];
            // Every branch yields; otherwise the loop would spin within one frame while all hints
            // are cooling down or held back.
            if (!isCompleted && IsWaitingOut(hint))
                yield return Wait.EndOfFrame;
            else if (
                isCompleted
                || Time.UnscaledNow > hint.LastShownTime + OrUsual(hint.MessageCooldown, UsualCooldown)
            )
                yield return Wait.For(Present(hint));
            else
                yield return Wait.EndOfFrame;
        }
    }

    private IEnumerator<Wait> Present(TutorialHintMessage hint)
    {
        currentHintMessage = hint;
        // Stamped at the start, so the cooldown includes the showing: with the usual values a hint
        // that gave way after 5 seconds can return about 5 seconds later.
        hint.LastShownTime = Time.UnscaledNow;
        SetHintPopupVisibility(true);
        SetActionHintMessage(hint);
        m_ActionHintPopup.SetProgress(hint.Progress);

        // A completed hint does not wait here, as a filled completedHints already makes
        // MustGiveWay true.
        for (var shown = 0f; !MustGiveWay(hint, shown); shown += Time.UnscaledDelta)
            yield return Wait.NextFrame;
        // A hint that merely gave way to another's completion skips this; the completed one gets
        // its turn in the next pass of CycleHints.
        if (completedHints.Contains(hint))
            yield return Wait.For(Celebrate(hint));

        // The next hint's words wait until this one, and its praise, have faded out: coming in, the pop-up starts
        // turned and shrunk, which only an empty pop-up may show.
        currentHintMessage = null;
        SetHintPopupVisibility(false);
        m_ActionHintPopup.SetHintComplete(false);
        yield return Wait.RealSeconds(HandOverSeconds);
    }

    private static bool IsWaitingOut(TutorialHintMessage hint) =>
        hint.WaitsOutBossFights && FarmingBossFightManager.IsFightUnderWay;

    /// <summary>
    /// Time alone ends a showing only for a cyclic hint with another active one to follow, so a
    /// lone hint stays until it is completed, removed or held back by a boss fight.
    /// </summary>
    private bool MustGiveWay(TutorialHintMessage hint, float shown) =>
        completedHints.Count > 0
        || !activeHints.Contains(hint)
        || IsWaitingOut(hint)
        || (activeHints.Count > 1 && hint.Cyclic && shown >= OrUsual(hint.MessageDuration, UsualDuration));

    private IEnumerator<Wait> Celebrate(TutorialHintMessage hint)
    {
        yield return Wait.RealSeconds(hint.ShowCompletedDelay);
        if (hint.ShowCompleted)
        {
            m_ActionHintPopup.SetHintComplete(true);
            hint.ShowCompletedOnNextRun = false;
        }

        yield return Wait.RealSeconds(CompletedSeconds);
        // Removed even if ShowCompleted is off, or CycleHints would present it again and again and
        // no active hint would get a turn. As this comes after the last wait, a praise cut short
        // by StopHintCycle is repeated in the next cycle.
        completedHints.Remove(hint);
    }
}
