/*
 * Turns three axis actions and the buttons into one snapshot a frame, which the rest of the hero's
 * code reads as plain properties. OnUpdate takes the axes and then the buttons while the map that
 * holds the Action button is enabled. Otherwise it zeroes them all, but leaves the directions at
 * their last values. The negative execution order puts this update ahead of components that run at
 * the default order.
 */
using MardoviUtils;

namespace Tillwick.Farming.Hero.Controls;

/// <summary>Reads the sticks and buttons that steer the hero, once a frame and before anyone needs them.</summary>
[ExecutionOrder(-200)]
public sealed partial class TillwickDirectInput : Component
{
    [GameDesignParam]
    public static float INPUT_MOVE_DEADZONE = 0.1f;

    [Authored]
    private InputAction m_Move,
        m_Dpad,
        m_Camera;

    static TillwickDirectInput() => RemoteGameDesign.ProcessStaticParams(typeof(TillwickDirectInput));

    public Vector2 MoveAxis { get; private set; }
    public Vector2 DPadAxis { get; private set; }
    public Vector2 CameraAxis { get; private set; }
    public bool DPadChanged { get; private set; }

    /// <summary>Like the other directions, it keeps its last value while nothing is pushed.</summary>
    public Vector2 MoveDirection { get; private set; }
    public Vector2 DPadDirection { get; private set; }

    /// <summary>The stick when it is past its dead zone, else the d-pad.</summary>
    public Vector2 CombinedDirection { get; private set; }

    public float MoveMagnitude => MoveAxis.Length();
    public float CameraMagnitude => CameraAxis.Length();
    public float CombinedMagnitude =>
        IsMoving ? MoveMagnitude
        : IsDPadMoving ? 1f
        : 0f;
    public bool IsMoving => MoveMagnitude > INPUT_MOVE_DEADZONE;
    public bool IsDPadMoving => DPadAxis != Vector2.Zero;
    public bool IsCombinedMoving => IsMoving || IsDPadMoving;
    public bool IsCameraMoving => CameraMagnitude > INPUT_MOVE_DEADZONE;
    public bool AnyInput => IsMoving || IsCameraMoving || AnyButton;
    public bool IsActionMapEnabled => m_Action.Map.Enabled;

    protected override void OnUpdate()
    {
        if (IsActionMapEnabled)
        {
            ReadAxes();
            ReadButtons();
        }
        else
        {
            MoveAxis = DPadAxis = CameraAxis = Vector2.Zero;
            DPadChanged = false;
            ClearButtons();
        }
    }

    protected override void OnDisable() => ClearButtons();

    private void ReadAxes()
    {
        MoveAxis = m_Move.Value;
        CameraAxis = m_Camera.Value;
        // Compared before DPadAxis is overwritten on the next line; the other way round, no change
        // would ever show.
        DPadChanged = m_Dpad.Value != DPadAxis;
        DPadAxis = m_Dpad.Value;
        // The stick is tested second so that it wins CombinedDirection. With the d-pad pushed left
        // and the stick right, CombinedDirection ends up right, while DPadDirection still says
        // left.
        if (IsDPadMoving)
            CombinedDirection = DPadDirection = DPadAxis.Normalized;
        if (IsMoving)
            CombinedDirection = MoveDirection = MoveAxis.Normalized;
    }
}
