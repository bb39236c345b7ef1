using Tillwick.Toolkit.Core;

namespace Tillwick.App.Sensors;

/// <summary>
/// The device's gyroscope for the rest of the app: whether there is one, a wait until it gives real readings, and its
/// attitude. It is switched off again once nobody has asked for it for a few seconds.
/// </summary>
public sealed class Gyroscope : Singleton<Gyroscope>
{
    /// <summary>The longest wait for a first reading that is not zero.</summary>
    public static float maxWaitingTime = 5f;

    private const float Threshold = 0.001f;
    private const float PollSeconds = 0.01f;
    private const float IdleCheckSeconds = 0.03f;
    private const float IdleSeconds = 5f;

    private bool ready;
    private bool available = true;
    private float iniTime;
    private bool gettingReady;
    private bool accessed;
    private bool idling;

    /// <summary>The engine's sensor behind it; a test may give another.</summary>
    public MotionSensor Device { get; set; } = Devices.Gyroscope;

    public bool GyroscopeAvailable()
    {
        accessed = true;
        return available;
    }

    public bool IsReady()
    {
        accessed = true;
        if (available && !ready && !gettingReady)
            StartRoutine(GetReady());
        return ready;
    }

    /// <summary>The device's attitude once ready; until then the identity, and the sensor is brought back on.</summary>
    public Quaternion GetAttitude()
    {
        accessed = true;
        if (ready)
            return Device.Attitude;
        StartIdle();
        return Quaternion.Identity;
    }

    protected override void OnStart()
    {
        Device.Enabled = true;
        available = Device.Enabled;
    }

    private IEnumerator<Wait> GetReady()
    {
        gettingReady = true;
        Device.Enabled = true;
        var attitude = Device.Attitude;
        iniTime = Time.UnscaledNow;
        while (IsFlat(attitude))
        {
            attitude = Device.Attitude;
            if (Time.UnscaledNow - iniTime > maxWaitingTime)
                break;
            yield return Wait.RealSeconds(PollSeconds);
        }
        if (IsFlat(attitude))
            Device.Enabled = false;
        else
            StartIdle();
        gettingReady = false;
    }

    private static bool IsFlat(Quaternion attitude) =>
        MathF.Abs(attitude.X) < Threshold && MathF.Abs(attitude.Y) < Threshold && MathF.Abs(attitude.Z) < Threshold;

    // Two idle routines would only share the same fields, so a second start simply renews the first's time.
    private void StartIdle()
    {
        ready = true;
        iniTime = Time.UnscaledNow;
        if (!idling)
            StartRoutine(Idle());
    }

    private IEnumerator<Wait> Idle()
    {
        idling = true;
        while (Time.UnscaledNow - iniTime < IdleSeconds)
        {
            if (accessed)
            {
                Device.Enabled = true;
                iniTime = Time.UnscaledNow;
                accessed = false;
            }
            yield return Wait.RealSeconds(IdleCheckSeconds);
        }
        Device.Enabled = false;
        ready = false;
        idling = false;
    }
}
