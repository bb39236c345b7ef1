/*
 * Runs the camera's frame and ties its life to the game's events. OnWake reads the authored
 * settings, and OnStart picks one, builds the state machine and only then subscribes the handlers.
 * OnUpdate chooses the setting again, and OnLateUpdate steps the current state, adjusts the
 * distance, updates the constraints, clamps the view and announces the result. OnDestroy undoes
 * the subscriptions and resets the static members, which would otherwise outlive this object.
 */
using MardoviUtils;
using Tillwick.Farming.Crops.Population;
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Presentation.Areas;
using Tillwick.Farming.Presentation.Highlights;
using Tillwick.Farming.State.Editions;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Presentation.Viewing;

/// <summary>The farm's camera director: runs the camera state, sets the distance and keeps the view inside its area.</summary>
[ExecutionOrder(-200)]
public sealed partial class GameplayCameraControls : FarmingSingleton<GameplayCameraControls>
{
    private const float FallbackDpi = 300f;

    [Authored]
    private float m_CameraAngle = -20f;

    [Authored]
    private CameraRigDriver? m_RigDriver;

    [Authored]
    private CameraSetting[] m_CameraSettings;

    /// <summary>
    /// Filled in OnWake, with one setting per type.
    /// </summary>
    private readonly Dictionary<CameraSettingsType, CameraSetting> cameraSettingsDictionary = [];
    /// <summary>
    /// Set in OnStart; the drag handlers and CharacterIsReceivingDirectInput rely on it.
    /// </summary>
    private TillwickCharacterController characterController = null!;
    private FarmingGameState? gameState;

    /// <summary>Raised after the camera's step of every frame, and after a cut.</summary>
    public static event Action? OnCameraUpdated;

    /// <summary>Raised every frame with the settings in force.</summary>
    public event Action<CameraSetting>? OnCameraSettingsChanged;

    public static bool IsMoving => GetInstance()?.CurrentState?.IsMoving ?? false;
    public static bool IsInTouchInspectMode => FarmingCropInspectionManager.GetIsInTouchInspectMode();

    public float CameraAngle => m_CameraAngle;
    /// <summary>
    /// Looked up on the stage once, and only if none was authored.
    /// </summary>
    public CameraRigDriver RigDriver => m_RigDriver ??= Stage.Find<CameraRigDriver>()!;
    public Camera Camera => RigDriver.OutputCamera;
    public CameraBorders CameraBorders => field ??= RigDriver.Require<CameraBorders>();
    /// <summary>
    /// False stops only the state's own step in OnLateUpdate; distance, constraints and clamp go
    /// on. Transitions switch it off while they reframe.
    /// </summary>
    public bool CameraUpdateEnabled { get; set; } = true;
    public bool CharacterIsReceivingDirectInput =>
        characterController.IsUsingDirectInput && characterController.Input.AnyInput;

    public CameraSetting CameraSetting
    {
        // Until a setting is chosen the first authored one counts, so the array needs at least one
        // entry.
        get => field ?? m_CameraSettings[0];
        // Raises the event even for an unchanged value, and OnUpdate assigns one every frame, so
        // listeners should be cheap.
        set
        {
            field = value;
            OnCameraSettingsChanged?.Invoke(value);
        }
    }

    /// <summary>
    /// The diagonal in pixels over the dots per inch: 1920 by 1080 at 96 gives 2203 / 96, about
    /// 22.9. A reported density below 25 or above 1000 is replaced by 300, so the same screen
    /// reporting 0 counts as about 7.3.
    /// </summary>
    public static float GetScreenSizeInInches() =>
        Screen.Size.Length() / (Screen.Dpi is > 1000f or < 25f ? FallbackDpi : Screen.Dpi);

    public override string GetLogPrefix() => "Gameplay Camera Controls";

    public void ApplyCameraSettingsForScreenSize()
    {
        var isBig = GameVersionSettings.DefaultCameraZoomPreset switch
        {
            CameraZoomPreset.FAR => true,
            CameraZoomPreset.RELATIVE_TO_SCREEN => Services.GetInstance().GetHardware().IsTablet(),
            _ => false,
        };
        // FAR is big on any device, RELATIVE_TO_SCREEN only on a tablet, and other presets are
        // small. A type with no authored setting falls back to the first entry.
        var type = isBig ? CameraSettingsType.BIG_SCREEN : CameraSettingsType.SMALL_SCREEN;
        CameraSetting = cameraSettingsDictionary.GetValueOrDefault(type) ?? m_CameraSettings[0];
    }

    protected override void OnWake()
    {
        base.OnWake();
        FarmingCharacterDragUtility.CameraControls = this;
        foreach (var setting in m_CameraSettings)
        {
            setting.ProcessGDParams();
            // Of two settings with the same type, the first in the array is kept.
            cameraSettingsDictionary.TryAdd(setting.CameraSettingsType, setting);
        }

        // Remembered before SetCameraMixerPriority can change it, for ResetCameraMixerPriority to
        // restore.
        defaultCameraMixerPriority = m_MixerCamera.Priority;
    }

    protected override void OnStart()
    {
        characterController = TillwickCharacterController.Instance!;
        gameState = GameState;
        ApplyCameraSettingsForScreenSize();
        // Before the subscriptions, so that an event finds the states in place.
        BuildStateMachine();

        FarmingComboManager.OnComboUpdated += OnComboUpdated;
        FarmingComboManager.OnAllCombosEnded += OnComboEnded;
        FarmingDeathTriggerManager.OnDestroyPendingObjects += OnDestroyPendingObjects;
        FarmingDeathTriggerManager.OnDestroyPendingObjectsEnded += OnComboEnded;
        FarmingInputManager.OnInputBeginDrag += OnBeginBackgroundDrag;
        FarmingInputManager.OnInputEndDrag += OnEndBackgroundDrag;
        FarmingInputManager.OnInputDeviceChanged += OnInputDeviceChanged;
        FarmingWorldContextManager.OnContextChanged += OnContextChanged;
        FarmingUIManager.OnPauseScreenOpened += SetPauseOn;
        FarmingUIManager.OnPauseScreenClosed += SetPauseOff;
        gameState.OnGameplayFlagsChanged += OnGameplayFlagsChanged;
    }

    /// <summary>
    /// Chosen anew each frame, so a changed zoom preset takes effect without anyone having to
    /// report it.
    /// </summary>
    protected override void OnUpdate() => ApplyCameraSettingsForScreenSize();

    protected override void OnLateUpdate()
    {
        if (StateMachine is null)
            return;

        if (!freezeUntilTransition)
        {
            if (CameraUpdateEnabled)
                StateMachine.LateUpdate();
            // Eases towards the distance here, whereas a cut sets it at once through
            // FrameTargetAtOnce.
            AdjustCameraDistance(instant: false);
        }

        UpdateConstraints();
        // Comes after the state and the distance have moved the camera, since either can push the
        // view past the edge. It runs even while the camera is frozen or in transition.
        ConstrainCurrentCameraToBounds(StateMachine.GetCurrentCameraState());
        OnCameraUpdated?.Invoke();
    }

    protected override void OnDestroy()
    {
        FarmingCharacterDragUtility.CameraControls = null;
        FarmingComboManager.OnComboUpdated -= OnComboUpdated;
        FarmingComboManager.OnAllCombosEnded -= OnComboEnded;
        FarmingDeathTriggerManager.OnDestroyPendingObjects -= OnDestroyPendingObjects;
        FarmingDeathTriggerManager.OnDestroyPendingObjectsEnded -= OnComboEnded;
        FarmingInputManager.OnInputBeginDrag -= OnBeginBackgroundDrag;
        FarmingInputManager.OnInputEndDrag -= OnEndBackgroundDrag;
        FarmingInputManager.OnInputDeviceChanged -= OnInputDeviceChanged;
        FarmingWorldContextManager.OnContextChanged -= OnContextChanged;
        FarmingUIManager.OnPauseScreenOpened -= SetPauseOn;
        FarmingUIManager.OnPauseScreenClosed -= SetPauseOff;
        // Null if the object is destroyed before OnStart ran, as is the background state below.
        // Removing the other handlers is harmless even if they were never added.
        gameState?.OnGameplayFlagsChanged -= OnGameplayFlagsChanged;
        draggingBackgroundState?.StopListening();

        (OnCameraUpdated, OnTransitionCameraSwap) = (null, null);
        (OverrideDistanceProfile, UseBossAttackCamera) = (CameraConstraintsID.NONE, false);
        base.OnDestroy();
    }
}
