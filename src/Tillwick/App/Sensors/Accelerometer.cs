using Tillwick.Toolkit.Core;

namespace Tillwick.App.Sensors;

/// <summary>The device's accelerometer for the rest of the app: ready once it gives a reading that is not zero.</summary>
public sealed class Accelerometer : Singleton<Accelerometer>
{
    private const float Threshold = 0.001f;
    private const float PollSeconds = 0.01f;
    private const float LongestWait = 2f;

    private bool ready;
    private float iniTime;

    /// <summary>The engine's sensor behind it; a test may give another.</summary>
    public MotionSensor Device { get; set; } = Devices.Accelerometer;

    public bool IsReady() => ready;

    public Vector3 GetAcceleration() => Device.Value;

    protected override void OnStart() => StartRoutine(GetReady());

    // A sensor silent for its first two seconds is taken as none, for the rest of the run.
    private IEnumerator<Wait> GetReady()
    {
        iniTime = Time.UnscaledNow;
        var reading = Device.Value;
        while (IsStill(reading))
        {
            reading = Device.Value;
            if (Time.UnscaledNow - iniTime > LongestWait)
                break;
            yield return Wait.RealSeconds(PollSeconds);
        }
        ready = !IsStill(reading);
    }

    private static bool IsStill(Vector3 reading) =>
        MathF.Abs(reading.X) < Threshold && MathF.Abs(reading.Y) < Threshold && MathF.Abs(reading.Z) < Threshold;
}
