/*
 * Takes the hero through a faint in timed steps: he sways, falls, the circle wipe closes on him,
 * and PutToBed hands him to the sleep flow. OnUpdate works out the current step each frame from
 * the elapsed time, m_HasFallen and the state of the wipe. Without a bed in the world he wakes up
 * on the spot instead.
 */
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.States.Machine;
using Tillwick.Farming.Presentation.Areas;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.Presentation.Passes;
using Tillwick.Farming.State.Flows;
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.World.Furniture;
using static Tillwick.Farming.Hero.Animations.TillwickAnimationType;

namespace Tillwick.Farming.Hero.States.Body;

/// <summary>The hero faints; the screen closes on him, and he is put to bed.</summary>
public sealed class TillwickPassOutState(TillwickCharacterController controller) : TillwickState(controller)
{
    private bool m_HasFallen;

    public override bool AllowsAnyInput => false;
    public override bool AllowsDraggingInput => false;
    public override bool AllowsExpressionBubble => false;
    public override bool AllowsHoe => false;

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        base.OnEnter(previousState);
        Controller.SetPhysicalColliderEnabled(false);
        m_HasFallen = false;
        PlaySound("sfx_qvm_faint");
        // TillwickWakeUpState has the controller work this out afresh when it exits.
        GameState.SetOxygenConsumption(false);
        AnimationPlayer.PlayAnimation(PASSOUT_START, FacingDirection.Front);
        Controller.CancelDrag();
        Controller.ClearActionQueue(removeMarkers: true);
        Controller.ForceDrop(FacingDirection.None);
    }

    public override void OnExit(Toolkit.Core.State? nextState)
    {
        base.OnExit(nextState);
        // On the way to bed the collider stays off, and the sleep state switches it on again in
        // its own exit.
        Controller.SetPhysicalColliderEnabled(nextState is not TillwickSleepState);
    }

    public override void OnUpdate()
    {
        if (!m_HasFallen)
        {
            // Both delays count from entry, not from each other: with 1 and 3 seconds, the wipe
            // would start 2 seconds after the fall.
            m_HasFallen = StateElapsedTime > Controller.passOutFallDelay;
            if (m_HasFallen)
                AnimationPlayer.PlayAnimation(PASSOUT_END, FacingDirection.Front);
            return;
        }

        if (StateElapsedTime <= Controller.passOutActionDelay)
            return;

        var wipe = ScreenCircleFocus.GetMainCircleFocus();
        // With no wipe in the scene there is nothing to wait for, so he goes to bed at once.
        if (wipe is null or { IsClosed: true })
        {
            PutToBed(wipe);
        }
        else if (!CutsceneManager.IsPlayingCutscene && (!IsActionDone || !wipe.IsTransitioning))
        {
            // A cutscene has the wipe to itself, and may leave it open.
            IsActionDone = true;
            wipe.FocusOnPoint(Controller.WorldPosition, toSize: 0f, toAlpha: 1f);
        }
    }

    private void PutToBed(ScreenCircleFocus? wipe)
    {
        if (World.GetNearestEntity<FarmingWorldBed>(Controller.WorldPosition) is not { } bed)
        {
            // No sleep flow runs on this path, so stamina is restored by hand and the closed wipe
            // is opened again before he wakes.
            GameState.ResetStamina();
            wipe?.FocusOut();
            Controller.ChangeToWakeUpState();
            return;
        }

        Controller.WorldPosition2D = bed.Position2D;
        SleepFlow.BeginSleepFlow(Controller, bed);
        FarmingWorldContextManager.ForceContextRefresh();
    }
}
