/*
 * Switches between camera states and, in LateUpdate, runs the current one and tells the mixer
 * which camera to show. ChangeState replaces the base version to raise an event typed to camera
 * states and to log refusals.
 */
using Tillwick.Farming.Presentation.Viewing;
using Tillwick.Toolkit.Core;

namespace Tillwick.Farming.Presentation.CameraStates;

/// <summary>Runs the current camera state and keeps the mixer camera on it.</summary>
public sealed class CameraStateMachine(CameraState enterState, GameplayCameraControls cameraControls)
    : StateMachine(enterState)
{
    private bool skipStateUpdate;

    /// <summary>Raised with the old and the new state, while the old one is still current.</summary>
    public new event Action<CameraState, CameraState>? OnChangeState;

    public CameraState GetCurrentCameraState() => (CameraState)CurrentState;

    public void SetSkipUpdate(bool active) => skipStateUpdate = active;

    public override bool ChangeState(Toolkit.Core.State? nextState)
    {
        // Null, a state of another kind and the state already running all return false without a
        // log line.
        if (nextState is not CameraState next || next == CurrentState)
            return false;

        EngineLog.Info($"CAMERA CHANGED {next.GetType().Name}");
        var current = GetCurrentCameraState();
        if (!current.CanTransitionTo(next))
        {
            EngineLog.Warning($"Cannot change state to {next.GetType().Name}");
            return false;
        }

        // OnExit, OnEnter and the event all run before CurrentState changes, so code in them must
        // use its arguments to know the new state.
        current.OnExit(next);
        next.OnEnter(current);
        OnChangeState?.Invoke(current, next);
        CurrentState = next;
        return true;
    }

    public void LateUpdate()
    {
        if (!skipStateUpdate)
            GetCurrentCameraState().LateUpdate();
        // Runs even when the state's own update is skipped, so the mixer still follows changes of
        // state.
        cameraControls.SetCameraMixerState(GetCurrentCameraState().CameraStateHash);
    }
}
