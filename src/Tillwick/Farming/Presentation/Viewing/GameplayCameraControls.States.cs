/*
 * Decides which camera behaviour frames the farm: following the hero, the pointer, a drag of the
 * hero, a drag of the ground, or the shop. BuildStateMachine creates the states and has to run
 * before a request can take effect. Most changes then pass through RequestState, which parks them
 * while paused and refuses them while the shop camera is on; the shop state alone goes to the
 * machine directly. The machine reports a change to OnCameraChangedState, which places the new
 * camera and updates CurrentState. The drag handlers only keep IsDragging, which
 * UpdateDraggingState turns into a state.
 */
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Presentation.CameraStates;
using PointerData = Tillwick.Farming.Hero.Controls.FarmingInputManager.PointerData;

namespace Tillwick.Farming.Presentation.Viewing;

// The five camera states, and the mixer camera that shows the current one.
public sealed partial class GameplayCameraControls
{
    [Authored]
    private float m_DragDeltaMultiplier = 0.7f;

    [Authored]
    private VirtualCamera m_FollowGameplayCamera;

    [Authored]
    private VirtualCamera m_PointerGameplayCamera;

    [Authored]
    private VirtualCamera m_DragPlayerGameplayCamera;

    [Authored]
    private VirtualCamera m_DragBackgroundGameplayCamera;

    [Authored]
    private VirtualCamera m_ShopGameplayCamera;

    [Authored]
    private StateDrivenCamera m_MixerCamera;

    [Authored]
    private Transform m_DefaultTarget;

    private CameraFollowPlayerState? followPlayerState;
    private CameraPointerState? pointerState;
    private CameraDraggingPlayerState? draggingPlayerState;
    private CameraDraggingBackgroundState? draggingBackgroundState;
    private CameraShopState? cameraShopState;
    /// <summary>
    /// The same objects as the five fields above, for work done on them together; empty until
    /// BuildStateMachine.
    /// </summary>
    private CameraState[] m_States = [];
    /// <summary>
    /// Holds one request, not a queue: Follow and then Pointer, both asked for during a pause, lead
    /// to Pointer alone.
    /// </summary>
    private CameraState? goToStateAfterPause;
    private int defaultCameraMixerPriority;
    /// <summary>
    /// While true, RequestState starts nothing, so the flag has to be cleared before another state
    /// can take over from the shop.
    /// </summary>
    private bool isShopCameraEnabled;

    /// <summary>Null before the first frame.</summary>
    public CameraStateMachine? StateMachine { get; private set; }
    public CameraState? CurrentState { get; private set; }

    /// <summary>Whether the pointer is dragging the background.</summary>
    public bool IsDragging { get; set; }
    public bool DragBackgroundIsMoving => draggingBackgroundState?.IsMoving ?? false;
    /// <summary>
    /// False while a camera other than the mixer is live on the rig, whatever CurrentState says.
    /// </summary>
    public bool IsUsingAControlCamera => RigDriver.LiveCamera == m_MixerCamera;

    /// <summary>While the pause screen is open, the last state asked for waits.</summary>
    public bool IsPaused
    {
        get;
        set
        {
            if (!value && goToStateAfterPause is { } waiting)
            {
                goToStateAfterPause = null;
                // A request that waited is dropped, not kept, if the shop camera is on when the
                // pause ends.
                if (!isShopCameraEnabled)
                    StateMachine?.ChangeState(waiting);
            }

            field = value;
        }
    }

    private Animator MixerAnimator => field ??= m_MixerCamera.Require<Animator>();

    public static void MatchOutputCamera() => GetInstance()?.CurrentState?.MatchOutputCamera();

    public static void MakeGameplayCamerasForceFramePosition(Vector2 position)
    {
        // Without an instance, or before the states are built, the list is empty and the call does
        // nothing. The shop camera keeps its own framing.
        foreach (var state in GetInstance()?.m_States ?? [])
        {
            if (state is not CameraShopState)
                state.ForceFramePosition(position);
        }
    }

    public static void SetSkipGameplayCameraControlsUpdate(bool active) =>
        GetInstance()?.StateMachine?.SetSkipUpdate(active);

    public void ChangeToFollowState() => RequestState(followPlayerState);

    public void ChangeToPointerState() => RequestState(pointerState);

    public void ChangeToDragState() => RequestState(draggingPlayerState);

    public void ChangeToDragBackgroundState() => RequestState(draggingBackgroundState);

    /// <summary>
    /// Skips RequestState on purpose: SetShopCameraEnabled has already set the flag that would
    /// refuse the request there, and the shop has to open even while IsPaused.
    /// </summary>
    public void ChangeToShopState() => StateMachine?.ChangeState(cameraShopState);

    public void UpdateDraggingState()
    {
        if (isShopCameraEnabled)
            return;

        // The background state is left only when the drag has ended and its camera has stopped
        // moving, so a released drag can glide to rest first. Then the hero's own drag decides
        // between the two remaining states.
        if (!IsDragging && !DragBackgroundIsMoving)
            RequestState(characterController.IsDragging ? draggingPlayerState : pointerState);
        // While the camera blends, a drag of the background is refused, as any player may try one then.
        else if (FarmingInputManager.IsMouseMode && draggingBackgroundState?.CanBeTransitionedTo() == true)
            ChangeToDragBackgroundState();
    }

    public void SetShopCameraPivotAndTarget(Transform target, UIRect pivot)
    {
        cameraShopState?.SetTarget(target);
        cameraShopState?.SetUIPivot(pivot);
    }

    public void SetShopCameraEnabled(bool value)
    {
        if (value == isShopCameraEnabled)
            return;

        // Set before the state is asked for: on closing, RequestState would refuse the way back if
        // the flag were still true.
        isShopCameraEnabled = value;
        if (value)
            ChangeToShopState();
        else if (InputManager.IsAlive)
            RequestState(
                FarmingInputManager.InputDevice == FarmingInputDeviceType.Pointer ? pointerState : followPlayerState
            );
    }

    public void SetCameraMixerState(int cameraStateHash)
    {
        // Compared first, so that asking again for the state already playing does not call Play.
        if (MixerAnimator.CurrentState().Hash != cameraStateHash)
            MixerAnimator.Play(cameraStateHash);
    }

    public void SetCameraMixerPriority(int priority) => m_MixerCamera.Priority = priority;

    public void ResetCameraMixerPriority() => SetCameraMixerPriority(defaultCameraMixerPriority);

    public void InterruptRigBlend()
    {
        if (RigDriver.IsBlending)
            RigDriver.Cut();
    }

    public void InterruptMixerBlend()
    {
        // Switching the mixer off and on within one call ends the blend between its own cameras;
        // InterruptRigBlend deals with the rig's blend instead.
        m_MixerCamera.Enabled = false;
        m_MixerCamera.Enabled = true;
    }

    private void BuildStateMachine()
    {
        // Fills the named fields and the list in one go, so both refer to the same states.
        m_States =
        [
            followPlayerState = new(this, m_FollowGameplayCamera, "Follow"),
            pointerState = new(this, m_PointerGameplayCamera, "Pointer"),
            draggingPlayerState = new(this, m_DragPlayerGameplayCamera, "Drag Player"),
            draggingBackgroundState = new(this, m_DragBackgroundGameplayCamera, "Drag Background")
            {
                DragDeltaMultiplier = m_DragDeltaMultiplier,
            },
            cameraShopState = new(this, m_ShopGameplayCamera, "Shop"),
        ];
        foreach (var state in m_States)
            state.SetDefaultTarget(m_DefaultTarget);

        // Set by hand, because OnChangeState has no listener yet when the machine is given its
        // first state.
        CurrentState = FarmingInputManager.IsMouseMode ? pointerState : followPlayerState;
        StateMachine = new CameraStateMachine(CurrentState, this);
        StateMachine.OnChangeState += OnCameraChangedState;
        AdjustCameraDistance(instant: true);
    }

    /// <summary>
    /// The pause is checked before the shop, so a request made while both are on is still stored;
    /// the IsPaused setter checks the shop again on resuming. A null state stored here clears an
    /// earlier request.
    /// </summary>
    private void RequestState(CameraState? state)
    {
        if (IsPaused)
            goToStateAfterPause = state;
        else if (!isShopCameraEnabled)
            StateMachine?.ChangeState(state);
    }

    private void OnCameraChangedState(CameraState from, CameraState to)
    {
        // The new camera starts from where the output camera is now, so the view does not jump to
        // wherever that camera was last left.
        to.VirtualCamera.Transform.Position = Camera.Transform.Position;
        CurrentState = to;
    }

    private void OnBeginBackgroundDrag(PointerData pointer)
    {
        // A press that already holds a cell never becomes a drag, however far it strays afterwards: the ground, and
        // the hero with it, stay where they are. So does a press held on a seed that walked off from under it.
        if (pointer.IsHolding)
            return;

        var isBusy = isShopCameraEnabled || CharacterIsReceivingDirectInput || IsInTouchInspectMode;
        // Without current constraints the pattern fails, so dragging is refused there too.
        var isAllowed = CurrentConstraints is { AllowsCameraDragging: true } && characterController.AllowDragging;
        if (!FarmingInputManager.IsMouseMode || isBusy || !isAllowed)
            return;

        // Set before the sync, since UpdateDraggingState reads it to choose the background state.
        IsDragging = true;
        FarmingCharacterDragUtility.SyncPlayerAndCameraStates();
    }

    private void OnEndBackgroundDrag(PointerData ended)
    {
        foreach (var pointer in InputManager.ActivePointers)
        {
            // With two pointers dragging, lifting one leaves IsDragging true until the other ends.
            // The ended pointer is passed over, as it may still be listed as dragging.
            if (pointer != ended && pointer.IsDragging)
                return;
        }

        IsDragging = false;
    }

    private void OnInputDeviceChanged(FarmingInputDeviceType device)
    {
        if (isShopCameraEnabled)
            return;

        // A pointer outside mouse mode matches neither branch and leaves the current state alone.
        if (device == FarmingInputDeviceType.Pointer && FarmingInputManager.IsMouseMode)
            ChangeToPointerState();
        else if (device is FarmingInputDeviceType.Keyboard or FarmingInputDeviceType.Gamepad)
            ChangeToFollowState();
    }

    private void SetPauseOn() => IsPaused = true;

    private void SetPauseOff() => IsPaused = false;
}
