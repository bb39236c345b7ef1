/*
 * Sends the hero on a forced walk to the cell of a target object. There are two ways in, which
 * meet in Send: the hero walks into the trigger's own collider, or is dragged over the drop zone
 * and let go there. For the second, entering the zone subscribes to the hero's state changes, and
 * the end of an allowed drag sets off the walk. Both need a usable target and a matching world
 * context. Gameplay flags, camera swaps and the first world context switch the zone on or off, and
 * the time of that also guards against sending back a hero who has just arrived.
 */
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.States.Moving;
using Tillwick.Farming.Presentation.Areas;
using Tillwick.Farming.Presentation.Viewing;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.State.Support;
using Tillwick.Farming.World.Buildings;
using Tillwick.Farming.World.Foundations;
using Tillwick.Toolkit.Events;
using ForceMoveType = Tillwick.Farming.Hero.States.Moving.TillwickForcedMoveState.ForceMoveType;

namespace Tillwick.Farming.State.Flows;

/// <summary>Carries the hero through a gate or a door, after walking into it or being dropped on its zone.</summary>
public sealed class CharacterAutomationTrigger : FarmingBehaviour
{
    /// <summary>A hero who is there when the zone appears has just arrived through it.</summary>
    private const float ArrivalSeconds = 0.5f;

    /// <summary>Part of the name of the world context in which the trigger works; empty for everywhere.</summary>
    [Authored]
    private string m_ContextFilter = "";

    [Authored]
    private bool m_AllowCancel;

    /// <summary>The hero keeps the offset from the trigger at which they came in.</summary>
    [Authored]
    private bool m_UseRelativePositionDefault;

    [Authored]
    private bool m_UseRelativePositionFromDrop;

    [Authored]
    private ForceMoveType m_MoveType;

    [Authored]
    private SceneObject m_TargetObject;

    [Authored]
    private TriggerCondition m_Condition;

    [Authored]
    private SceneObject? m_DropZone;

    [Authored]
    private bool m_AllowPlayerDrag = true;

    [Authored]
    private bool m_AllowBackgroundDrag = true;

    [Authored]
    private bool m_UpdateDropZoneAnimatorAlways = true;

    private Animator? m_DropZoneAnimator;
    /// <summary>
    /// Set only while OnHeroStateChanged is subscribed, so it also tells whether there is a
    /// subscription to remove.
    /// </summary>
    private TillwickCharacterController? m_DropZoneCharacter;
    /// <summary>
    /// Starts at minus infinity so that a trigger whose zone was never active does not count as
    /// just arrived at.
    /// </summary>
    private float m_DropZoneActiveTime = float.NegativeInfinity;

    private static TillwickCharacterController Hero => TillwickCharacterController.Instance;

    private bool IsOpen => IsTargetAvailable() && IsValidContext();

    public static bool IsPlayerDragged(TillwickCharacterController hero) =>
        hero.StateMachine.CurrentState is TillwickDragState or TillwickDragBackgroundState;

    /// <summary>
    /// Only a portal that is not running closes the way; a target without a portal counts as
    /// available.
    /// </summary>
    public bool IsTargetAvailable() => m_TargetObject.Get<FarmingPortal>() is not { IsRunning: false };

    /// <summary>
    /// With a filter set, having no current context counts as a mismatch.
    /// </summary>
    public bool IsValidContext() =>
        m_ContextFilter.Length == 0
        || FarmingWorldContextManager.CurrentContext?.FullName.Contains(m_ContextFilter, StringComparison.Ordinal)
            == true;

    public void UpdateDropZone()
    {
        // The flag governs the drop zone alone; walking into the trigger does not look at it.
        var isActive = GameState.GetGameplayFlagValue(GameplayFlags.EnableZoneTransitions) && IsValidContext();
        m_DropZone?.SetActive(isActive);
        // Each call that finds the zone active restarts the arrival time, even if it was active
        // already.
        if (isActive)
            m_DropZoneActiveTime = Time.Now;
    }

    protected override void OnStart()
    {
        GameState.OnGameplayFlagsChanged += OnGameplayFlagsChanged;
        GameplayCameraControls.OnTransitionCameraSwap += UpdateDropZone;
        DropZones.OnShowValueChanged += ShowDropZone;

        // Without a drop zone that relays physics events, only walking in works and the animator
        // stays null.
        if (m_DropZone?.Get<EventOnPhysics>() is { } relay)
        {
            relay.TagFilter = FarmingLayers.PlayerTag;
            relay.OnEnter.Add(OnDropZoneEntered);
            relay.OnExit.Add(ClearDropZoneCharacter);
            m_DropZoneAnimator = m_DropZone.Get<Animator>();
        }
        StartRoutine(UpdateDropZoneOnceInContext());
    }

    protected override void OnDestroy()
    {
        GameState.OrNull?.OnGameplayFlagsChanged -= OnGameplayFlagsChanged;
        GameplayCameraControls.OnTransitionCameraSwap -= UpdateDropZone;
        DropZones.OnShowValueChanged -= ShowDropZone;
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        // A hero dragged across the collider is left alone, since a drag counts only when it ends
        // on the drop zone.
        if (other.SceneObject.Tag == FarmingLayers.PlayerTag && IsOpen && !IsPlayerDragged(Hero))
            Send(Hero, m_UseRelativePositionDefault);
    }

    private IEnumerator<Wait> UpdateDropZoneOnceInContext()
    {
        // A filter cannot match before there is a context, so the first update waits for one.
        while (FarmingWorldContextManager.CurrentContext is null)
            yield return Wait.NextFrame;
        UpdateDropZone();
    }

    private void Send(TillwickCharacterController hero, bool useRelativePosition)
    {
        // Without AllInput, the hero's way of steering must equal the DirectInput flag: with the
        // flag only direct input passes, without it only the other kind.
        var fitsInput =
            m_Condition.HasFlag(TriggerCondition.AllInput)
            || hero.IsUsingDirectInput == m_Condition.HasFlag(TriggerCondition.DirectInput);
        // If the zone became active at 10.0 s, a hero entering at 10.3 s is refused and one at
        // 10.6 s may go.
        var hasJustArrived = Time.Now - m_DropZoneActiveTime < ArrivalSeconds;
        if (!fitsInput || hasJustArrived || hero.StateMachine.CurrentState is TillwickForcedMoveState)
            return;

        var target = m_TargetObject.Transform.Position;
        // With the trigger at (10, 4), the hero at (10.5, 4) and the target at (20, 8), the walk
        // leads to (20.5, 8).
        if (useRelativePosition)
            target += hero.WorldPosition - Transform.Position;
        // Where the world has no cell at that point, the hero stays put.
        if (World.GetCell(target) is { } cell)
            hero.ChangeToForceMoveState(cell, m_MoveType, m_AllowCancel, customSpeed: 0f);
    }

    private bool IsAllowedDrag(Toolkit.Core.State? state) =>
        (state is TillwickDragState && m_AllowPlayerDrag)
        || (state is TillwickDragBackgroundState && m_AllowBackgroundDrag);

    private void OnGameplayFlagsChanged(GameplayFlags flags) => UpdateDropZone();

    private void ShowDropZone(bool show)
    {
        if (SceneObject.IsActive && (m_UpdateDropZoneAnimatorAlways || IsAllowedDrag(Hero.StateMachine.CurrentState)))
            m_DropZoneAnimator?.SetBool("Show", show && IsOpen);
    }

    private void OnDropZoneEntered()
    {
        // A repeated enter is ignored until the zone is cleared, so the state handler is not added
        // twice.
        if (!IsOpen || m_DropZoneCharacter is not null)
            return;

        m_DropZoneCharacter = Hero;
        Hero.StateMachine.OnChangeState += OnHeroStateChanged;
        m_DropZoneAnimator?.SetBool("Highlight", true);
    }

    private void ClearDropZoneCharacter()
    {
        m_DropZoneCharacter?.StateMachine.OnChangeState -= OnHeroStateChanged;
        m_DropZoneCharacter = null;
        m_DropZoneAnimator?.SetBool("Highlight", false);
    }

    /// <summary>
    /// Runs on each state change while the hero is over the zone; what counts is the state being
    /// left, which must be a drag that this trigger allows.
    /// </summary>
    private void OnHeroStateChanged(Toolkit.Core.State? previous, Toolkit.Core.State next)
    {
        if (!IsRunning || !IsAllowedDrag(previous) || !IsOpen)
            return;

        // Unsubscribes before Send, because the forced walk is itself a change of state.
        ClearDropZoneCharacter();
        Send(Hero, m_UseRelativePositionFromDrop);
    }
}
