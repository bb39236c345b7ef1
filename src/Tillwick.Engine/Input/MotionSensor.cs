namespace Tillwick.Engine.Input;

/// <summary>
/// An accelerometer or a gyroscope: a gamepad's own when it has one, or else a stand-in that the pointer tilts, so that
/// what reads it always has a reading. The stand-in reads the pointer's place in the window, x and y from -1 at the
/// lower left to 1 at the upper right, and a constant z of -1, as a device lying face up would.
/// </summary>
public sealed class MotionSensor
{
    // How far the stand-in's attitude tilts at the window's edges.
    private const float StandInTiltDegrees = 30f;
    private const long NoPad = long.MinValue;

    private long m_Pad = NoPad;
    private bool m_Enabled = true;

    internal MotionSensor(MotionSensorKind kind) => Kind = kind;

    public MotionSensorKind Kind { get; }

    /// <summary>
    /// Whether the sensor is switched on. Switched off it keeps its last reading and attitude, takes no new ones and
    /// forgets how it had turned, as a device's sensor does when it is stopped to save power.
    /// </summary>
    public bool Enabled
    {
        get => m_Enabled;
        set
        {
            if (m_Enabled == value)
                return;
            m_Enabled = value;
            if (value && IsReal)
                Attitude = Quaternion.Identity;
        }
    }

    /// <summary>The latest reading; see <see cref="MotionSensorKind"/> for its units.</summary>
    public Vector3 Value { get; private set; } = StandInAt(Vector2.Zero);

    /// <summary>Whether a device measures it; false for the pointer's stand-in.</summary>
    public bool IsReal => m_Pad != NoPad;

    /// <summary>
    /// How a gyroscope has turned since it started, summed from its readings; the stand-in's tilts towards the pointer.
    /// An accelerometer's stays unturned.
    /// </summary>
    public Quaternion Attitude { get; private set; } = Quaternion.Identity;

    /// <summary>A reading from a gamepad's sensor, which replaces the stand-in until that gamepad goes.</summary>
    internal void Measure(long pad, Vector3 reading)
    {
        if (!m_Enabled)
            return;
        if (m_Pad == NoPad)
            Attitude = Quaternion.Identity;
        (m_Pad, Value) = (pad, reading);
    }

    internal void Forget(long pad)
    {
        if (m_Pad == pad)
            m_Pad = NoPad;
    }

    /// <summary>Brings the attitude or the stand-in up to date, once a frame, after the frame's events.</summary>
    internal void Update(PointerDevice pointer, bool pointerIsKnown, float unscaledDelta)
    {
        if (!m_Enabled)
            return;
        if (IsReal)
        {
            if (Kind == MotionSensorKind.Gyroscope && Value.LengthSquared() > 0f)
            {
                var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(Value), Value.Length() * unscaledDelta);
                Attitude = Quaternion.Normalize(Attitude * turn);
            }
            return;
        }

        if (!pointerIsKnown)
            return;

        var size = Screen.Size;
        var place = new Vector2(
            Math.Clamp(pointer.Position.X / Math.Max(size.X - 1f, 1f) * 2f - 1f, -1f, 1f),
            Math.Clamp(pointer.Position.Y / Math.Max(size.Y - 1f, 1f) * 2f - 1f, -1f, 1f)
        );
        Value = StandInAt(place);
        if (Kind == MotionSensorKind.Gyroscope)
            Attitude = Quaternion.Euler(-place.Y * StandInTiltDegrees, place.X * StandInTiltDegrees, 0f);
    }

    private static Vector3 StandInAt(Vector2 place) => new(place.X, place.Y, -1f);
}
