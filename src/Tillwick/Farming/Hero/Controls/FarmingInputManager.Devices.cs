using Tillwick.Farming.State.Editions;
using Tillwick.Farming.UI.Menus;
using Tillwick.Toolkit.Pointers;

namespace Tillwick.Farming.Hero.Controls;

// The device in use and the control scheme.
public sealed partial class FarmingInputManager
{
    private const float GamepadUserTimeThreshold = 15f;
    private const float CursorAimSeconds = 5f;

    private static readonly BindingMask PointerMask = new("Pointer");
    private static readonly BindingMask GamepadMask = new("Gamepad");
    private static readonly BindingMask KeyboardMask = new("Keyboard");
    private static readonly BindingMask DirectControlMask = new("DirectControl");
    private static readonly BindingMask DynamicMask = new("Dynamic");

    private float m_GamepadUserTimer;
    private float m_CursorAimsUntil;

    public static event Action<FarmingInputDeviceType>? OnInputDeviceChanged;
    public static event Action<PointerType>? OnPointerTypeChanged;
    public static event Action<FarmingGamepadType>? OnGamepadTypeChanged;
    public static event Action<bool>? OnMouseModeSettingsChanged;

    /// <summary>Whether clicks queue cells and drag things; without it the pointer only aims.</summary>
    public static bool IsMouseMode { get; set; }

    /// <summary>Outside mouse mode: whether the cursor is in use, so that it chooses the hero's target.</summary>
    public static bool IsCursorAiming =>
        !IsMouseMode && (FollowCursor.IsVisible || Time.UnscaledNow < GetInstance()?.m_CursorAimsUntil);

    /// <summary>The kind of device in use. Outside mouse mode it never turns to the pointer.</summary>
    public static FarmingInputDeviceType InputDevice
    {
        get;
        set
        {
            if (value == field || (!IsMouseMode && value == FarmingInputDeviceType.Pointer))
                return;

            if (IsMouseMode)
                FilteredInputDevice = value;
            field = value;
            OnInputDeviceChanged?.Invoke(value);
        }
    }

    /// <summary>The kind of device last seen in mouse mode.</summary>
    public static FarmingInputDeviceType FilteredInputDevice { get; private set; }

    public static PointerType PointerType
    {
        get;
        set
        {
            if (value == field)
                return;

            field = value;
            OnPointerTypeChanged?.Invoke(value);
        }
    }

    public static FarmingGamepadType GamepadType
    {
        get;
        set
        {
            if (value == field)
                return;

            field = value;
            OnGamepadTypeChanged?.Invoke(value);
        }
    }

    public static FarmingControlScheme ControlScheme
    {
        get => DoruzovOzadezaravUserSettings.ControlScheme;
        set
        {
            if (value == ControlScheme)
                return;

            DoruzovOzadezaravUserSettings.ControlScheme = value;
            RestrictEnabledInputDevices();
        }
    }

    /// <summary>Whether the player has spent a while on keys or a gamepad during this visit to the farm.</summary>
    public bool IsGamepadUser => m_GamepadUserTimer > GamepadUserTimeThreshold;

    public static void RaiseMouseModeSettingsChanged(bool isMouseMode) =>
        OnMouseModeSettingsChanged?.Invoke(isMouseMode);

    public static FarmingInputDeviceType GetDefaultInputDevice() => GameVersionSettings.DefaultInputDeviceType;

    public static BindingMask GetCurrentBindingMask() => GetBindingsForDeviceType(InputDevice);

    public static BindingMask GetBindingsForDeviceType(FarmingInputDeviceType type) =>
        type switch
        {
            FarmingInputDeviceType.Pointer => PointerMask,
            FarmingInputDeviceType.Gamepad => GamepadMask,
            _ => KeyboardMask,
        };

    /// <summary>Narrows the actions to the bindings of the chosen scheme.</summary>
    public static void RestrictEnabledInputDevices() =>
        GetInstance()?.m_InputActionAsset.Mask = ControlScheme switch
        {
            FarmingControlScheme.DirectControl => DirectControlMask,
            FarmingControlScheme.DirectHybrid => BindingMask.Empty,
            FarmingControlScheme.Dynamic => DynamicMask,
            FarmingControlScheme.PointerOnly => PointerMask,
            _ => null,
        };

    public void RestoreControls() => m_InputActionAsset.Mask = null;

    private static FarmingGamepadType TypeOf(Gamepad gamepad) =>
        gamepad.Kind switch
        {
            GamepadKind.XInput => FarmingGamepadType.XInput,
            GamepadKind.DualShock4 => FarmingGamepadType.DualShock4,
            GamepadKind.DualSense => FarmingGamepadType.DualSense,
            GamepadKind.SwitchPro => FarmingGamepadType.SwitchPro,
            _ => FarmingGamepadType.Other,
        };

    // A stick counts from its dead zone on, since that already moves the hero; a pointer counts only when it presses.
    private static bool IsDeliberate(InputAction action) =>
        action.IsButton
            ? action.WasPressed
            : action.Device is not PointerDevice && action.Value.Length() > TillwickDirectInput.INPUT_MOVE_DEADZONE;

    private static bool? s_NextSceneMouseMode;
    private static bool s_NextSceneKeepsDevice;

    /// <summary>Sets whether the next scene opens in mouse mode, as a farm chosen by key opens out of it.</summary>
    public static void OpenNextSceneInMouseMode(bool isMouseMode) => s_NextSceneMouseMode = isMouseMode;

    /// <summary>Lets the next scene go on with the device in hand, as the title rebuilt in another language does.</summary>
    public static void KeepDeviceInNextScene() => s_NextSceneKeepsDevice = true;

    private void StartDeviceDetection()
    {
        if (InputDevice == FarmingInputDeviceType.None)
            InputDevice = GetDefaultInputDevice();

        // A scene opens in mouse mode, as the title is played, unless the scene before chose the mode it opens in.
        IsMouseMode = s_NextSceneMouseMode ?? true;
        s_NextSceneMouseMode = null;
        RestrictEnabledInputDevices();
        if (IsMouseMode && !s_NextSceneKeepsDevice)
            InputDevice = FarmingInputDeviceType.Pointer;
        s_NextSceneKeepsDevice = false;
        m_InputActionAsset.GetCharacterActionMap().ActionTriggered += OnActionTriggered;
        m_InputActionAsset.GetUIActionMap().ActionTriggered += OnActionTriggered;
        m_InputActionAsset.GetUIActionMap().Enable();
    }

    private void StopDeviceDetection()
    {
        m_InputActionAsset.GetCharacterActionMap().ActionTriggered -= OnActionTriggered;
        m_InputActionAsset.GetUIActionMap().ActionTriggered -= OnActionTriggered;
    }

    private void OnActionTriggered(InputAction action)
    {
        if (!IsDeliberate(action))
            return;

        switch (action.Device)
        {
            case PointerDevice pointer:
                PointerType = pointer is Touchscreen ? PointerType.Touch : PointerType.Mouse;
                InputDevice = FarmingInputDeviceType.Pointer;
                break;
            case Keyboard:
                InputDevice = FarmingInputDeviceType.Keyboard;
                break;
            case Gamepad gamepad:
                m_CursorAimsUntil = 0f;
                GamepadType = TypeOf(gamepad);
                InputDevice = FarmingInputDeviceType.Gamepad;
                break;
        }
    }

    private void UpdateDeviceTimers()
    {
        if (InputDevice is FarmingInputDeviceType.Keyboard or FarmingInputDeviceType.Gamepad)
            m_GamepadUserTimer += Time.Delta;

        if (Devices.Mouse.Delta != Vector2.Zero || Devices.Mouse.Left.IsHeld)
            m_CursorAimsUntil = Time.UnscaledNow + CursorAimSeconds;
    }
}
