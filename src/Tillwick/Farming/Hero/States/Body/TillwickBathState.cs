/*
 * Runs a bath as one coroutine, Bathe: get in, soak until something ends it, hop out to
 * ExitPosition. The coroutine only raises flags, and OnLateUpdate acts on them by refilling
 * stamina while m_IsRecovering is set and going to idle once IsActionDone is. Each hop waits for a
 * splash event from the animation, which OnEnter subscribes to and OnExit unsubscribes from.
 * InteractionSourceState, EntryCell and ExitPosition have to be set before the state is entered,
 * since they decide how he gets in and where he comes out.
 */
using MardoviUtils;
using Tillwick.Farming.Hero.Animations;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.States.Machine;
using Tillwick.Farming.Hero.States.Moving;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.State.Support;
using Tillwick.Farming.World.Cells;
using static Tillwick.Farming.Hero.Animations.TillwickAnimationType;

namespace Tillwick.Farming.Hero.States.Body;

/// <summary>The hero hops into the bath and regains stamina until he is told to leave; each bath of a day gives half as much.</summary>
public sealed class TillwickBathState(TillwickCharacterController controller) : TillwickState(controller)
{
    [GameDesignParam("Hero", "Stamina")]
    public static float STAMINA_REGEN_FACTOR = 5f;

    private const float EPSILON_ZERO = 0.15f;
    private const float START_DELAY = 0.1f;
    private const string AnalyticsEvent = "QVM_Recharge";

    // The part of the two hopping animations that the hero spends in the air.
    private const float HopStart = 0.25f,
        HopEnd = 0.8f;

    private float m_WalkSpeed = 15f;
    private bool m_IsRecovering;
    private bool m_IsAskedToLeave;
    private bool m_HasSplashed;
    private int m_UsesToday;
    /// <summary>
    /// Holds the fraction of a stamina point that is still to be paid out, as GameState is given
    /// whole points.
    /// </summary>
    private float m_StaminaAccumulator;

    static TillwickBathState() => RemoteGameDesign.ProcessStaticParams(typeof(TillwickBathState));

    public TillwickState? InteractionSourceState { get; set; }
    public FarmingWorldCell? EntryCell { get; set; }
    public Vector3 ExitPosition { get; set; }

    public override bool AllowsDraggingInput => false;
    public override bool AllowsExpressionBubble => false;
    public override bool AllowsHoe => false;
    public override bool CanBeResumed => false;

    public void ResetDailyUses() => m_UsesToday = 0;

    /// <summary>
    /// Climbs out once soaking, as a click on the hero asks; a click elsewhere, which queues its cell, does too, and
    /// the hero then goes there.
    /// </summary>
    public void Leave() => m_IsAskedToLeave = true;

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        base.OnEnter(previousState);
        Controller.SetPhysicalColliderEnabled(false);
        var events = Controller.AnimationEventHandler;
        events.OnSplashIn.Add(OnSplash);
        events.OnSplashOut.Add(OnSplash);
        events.OnSplashSpeed.Add(OnSplashSpeed);
        FarmingAnalytics.SendEvent(AnalyticsEvent, 0);
        StartStateRoutine(Bathe());
    }

    public override void OnExit(Toolkit.Core.State? nextState)
    {
        Controller.SetPhysicalColliderEnabled(true);
        // Another state may cut the soak short, before Bathe clears this flag. Left set, it would
        // refill stamina during the next climb in.
        m_IsRecovering = false;
        // Forgotten here so that a later bath isn't taken for one that began with a drag.
        InteractionSourceState = null;
        var events = Controller.AnimationEventHandler;
        events.OnSplashIn.Remove(OnSplash);
        events.OnSplashOut.Remove(OnSplash);
        events.OnSplashSpeed.Remove(OnSplashSpeed);
        base.OnExit(nextState);
        FarmingAnalytics.SendEvent(AnalyticsEvent, 1);
    }

    public override void OnLateUpdate()
    {
        if (IsActionDone)
            ReturnToIdle();
        else if (m_IsRecovering)
            Recover();
    }

    private void Recover()
    {
        // The use is counted before the soak, so the first bath of a day already runs at half the
        // factor: 5 × 2^-1 = 2.5 points a second, then 1.25 in the second bath. At 60 frames a
        // second the first adds about 0.04 a frame, so a whole point comes roughly every 24
        // frames, and the remainder is carried over.
        m_StaminaAccumulator += STAMINA_REGEN_FACTOR * Time.Delta * MathF.Pow(2f, -m_UsesToday);
        var whole = (int)m_StaminaAccumulator;
        m_StaminaAccumulator -= whole;
        if (whole > 0)
            GameState.AddStamina(whole);
    }

    private IEnumerator<Wait> Bathe()
    {
        // A hero dropped from a drag is already over the bath and just glides to its middle;
        // otherwise he climbs in from the entry cell.
        yield return Wait.For(InteractionSourceState is TillwickDragState ? SlideIn() : ClimbIn());
        AnimationPlayer.PlayAnimation(RECHARGE_LOOP, FacingDirection.Front);
        m_IsRecovering = true;
        m_UsesToday++;
        Controller.AllowDragging = true;
        // Drops a request made during the climb or left from an earlier bath, which would end the
        // soak at once.
        m_IsAskedToLeave = false;
        while (!Input.CancelButton && !m_IsAskedToLeave && !Controller.HasEnqueuedActions)
            yield return Wait.NextFrame;

        m_IsRecovering = false;
        yield return Wait.For(Hop(RECHARGE_OUT, ExitPosition.XY));
        IsActionDone = true;
    }

    private IEnumerator<Wait> SlideIn()
    {
        Controller.AllowDragging = true;
        while (Vector2.Distance(Controller.WorldPosition2D, TargetPosition) > EPSILON_ZERO)
        {
            // Halves the gap each frame: from 1.6 it shrinks to 0.8, 0.4, 0.2 and 0.1, which is
            // within EPSILON_ZERO, and the line after the loop closes the rest.
            Controller.WorldPosition2D = (Controller.WorldPosition2D + TargetPosition) / 2f;
            yield return Wait.NextFrame;
        }

        Controller.WorldPosition2D = TargetPosition;
    }

    private IEnumerator<Wait> ClimbIn()
    {
        Controller.WorldPosition2D = EntryCell?.WorldPosition ?? Controller.WorldPosition2D;
        Play(IDLE);
        yield return Wait.Seconds(START_DELAY);
        yield return Wait.For(Hop(RECHARGE_IN, TargetPosition));
    }

    /// <summary>Goes over the rim with the animation, which splashes at the other side.</summary>
    private IEnumerator<Wait> Hop(TillwickAnimationType animation, Vector2 to)
    {
        var from = Controller.WorldPosition2D;
        Controller.FacePosition(to, useDiagonals: false, useDirectionBias: false);
        Play(animation);
        // Cleared first, because the flag is still set from the hop before. The loop has no other
        // way out, so both hopping animations must raise a splash event.
        for (m_HasSplashed = false; !m_HasSplashed; )
        {
            FollowHop(from, to, HopStart, HopEnd);
            yield return Wait.NextFrame;
        }

        // One frame's step at the speed the animation last reported, or 15 if it has reported
        // none, softens the snap to the exact spot a frame later.
        Controller.WorldPosition2D = Controller.WorldPosition2D.MovedTowards(to, m_WalkSpeed * Time.Delta);
        yield return Wait.NextFrame;
        Controller.WorldPosition2D = to;
    }

    private void OnSplash() => m_HasSplashed = true;

    private void OnSplashSpeed(float speed) => m_WalkSpeed = speed;
}
