using MardoviUtils;

namespace Tillwick.App.Sensors;

/// <summary>
/// Makes its object drift with the device's tilt, as a layer seen through a window would: each frame it moves by how
/// far the device turned since the last, or by the change of its acceleration where there is no gyroscope, stays
/// within limits and eases back to where it began.
/// </summary>
public sealed class GyroRotationTarget : Component
{
    private const float CHECK_ROTATION_INTERVAL = 0f;
    private const float GyroStep = 60f;
    private const float AccelStepX = 550f;
    private const float AccelStepY = 650f;
    private const float SetUpPollSeconds = 0.03f;
    private const float ReadyPollSeconds = 0.01f;

    [GameDesignParam("Gyro Rotation Target")]
    public static float maxRotX = 250f;

    [GameDesignParam("Gyro Rotation Target")]
    public static float maxRotY = 250f;

    [GameDesignParam("Gyro Rotation Target")]
    public static float maxRotZ = 250f;

    [Authored]
    private bool setupOnStart = true;

    [Authored]
    private Transform? ZRotatorRef;

    [Authored]
    private float returnToOriginSpeed = 2f;

    [Authored]
    private bool returnToOrigin = true;

    [Authored]
    private bool invert;

    private Gyroscope? gyro;
    private Accelerometer? accel;
    private bool usingAccel;
    private Vector3 originalTargetLocalPos;
    private float lastTime;
    private Quaternion previousGyroRot = Quaternion.Identity;
    private Vector3 lastAcceleration;

    static GyroRotationTarget() => RemoteGameDesign.ProcessStaticParams(typeof(GyroRotationTarget));

    /// <summary>Set-up has finished; nothing moves before.</summary>
    public bool isSetup { get; private set; }

    /// <summary>What it turns about the view axis against the device's turn, if anything.</summary>
    public Transform? ZRotationReference => ZRotatorRef;

    /// <summary>Where it began, which it eases back to.</summary>
    public Vector3 StartPosition => originalTargetLocalPos;

    public void Setup()
    {
        originalTargetLocalPos = Transform.LocalPosition;
        StartRoutine(ChooseSensor());
    }

    protected override void OnStart()
    {
        if (setupOnStart)
            Setup();
    }

    private IEnumerator<Wait> ChooseSensor()
    {
        while (gyro is null || accel is null)
        {
            gyro = Gyroscope.GetInstance();
            accel = Accelerometer.GetInstance();
            if (gyro is null || accel is null)
                yield return Wait.RealSeconds(SetUpPollSeconds);
        }
        // Asking once starts the gyroscope's wait for its first readings.
        gyro.IsReady();
        if (gyro.GyroscopeAvailable())
        {
            usingAccel = false;
            while (!gyro.IsReady())
                yield return Wait.RealSeconds(ReadyPollSeconds);
        }
        else
        {
            usingAccel = true;
            while (!accel.IsReady())
                yield return Wait.RealSeconds(ReadyPollSeconds);
        }
        previousGyroRot = gyro.GetAttitude();
        lastTime = Time.Now;
        isSetup = true;
    }

    protected override void OnUpdate()
    {
        if (!isSetup || gyro is null || accel is null || Time.Now < lastTime + CHECK_ROTATION_INTERVAL)
            return;

        var position = Transform.LocalPosition;
        var attitude = gyro.GetAttitude();
        var turned = (Quaternion.Inverse(previousGyroRot) * attitude).Angles;
        if (usingAccel)
        {
            var acceleration = accel.GetAcceleration();
            var sign = invert ? -1f : 1f;
            position.X += (acceleration.X - lastAcceleration.X) * AccelStepX * sign;
            position.Y += (acceleration.Y - lastAcceleration.Y) * AccelStepY * sign;
            lastAcceleration = acceleration;
        }
        else
        {
            var step = invert ? -GyroStep : GyroStep;
            position.X -= Signed(turned.Y) * step;
            position.Y += Signed(turned.X) * step;
        }
        position.X = Math.Clamp(position.X, -maxRotX, maxRotX);
        position.Y = Math.Clamp(position.Y, -maxRotY, maxRotY);
        if (returnToOrigin)
            position = Slerp(position, originalTargetLocalPos, Time.Delta * returnToOriginSpeed);
        Transform.LocalPosition = position;

        if (ZRotatorRef is not null)
            ZRotatorRef.LocalRotation = Quaternion.Euler(ZRotatorRef.LocalRotation.Angles - turned);
        previousGyroRot = attitude;
        lastTime = Time.Now;
    }

    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    /// <summary>Turns one point towards another about the origin while its distance from the origin runs between theirs.</summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var fromLength = from.Length();
        var toLength = to.Length();
        if (fromLength < 1e-6f || toLength < 1e-6f)
            return Vector3.Lerp(from, to, t);

        var a = from / fromLength;
        var b = to / toLength;
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(a, b), -1f, 1f));
        var length = fromLength + (toLength - fromLength) * t;
        if (angle < 1e-4f)
            return Vector3.Normalize(Vector3.Lerp(a, b, t)) * length;
        var sin = MathF.Sin(angle);
        var direction = a * (MathF.Sin((1f - t) * angle) / sin) + b * (MathF.Sin(t * angle) / sin);
        return direction * length;
    }
}
