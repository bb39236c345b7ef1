using MardoviUtils;
using Tillwick.App.Sensors;
using Tillwick.Toolkit.Core;

namespace Tillwick.Experiences.Stickers;

/// <summary>
/// Turns the device's tilt into one displacement that every shiny sticker shares. It reads the sensors only while
/// someone asks, and sleeps five seconds after the last request.
/// </summary>
public sealed class StickerShaderCalculator : Singleton<StickerShaderCalculator>
{
    public const float TickSeconds = 0.03f;
    public const float MaxWaitingTime = 5f;

    [Authored]
    private float activeDuration = 5f;

    private Gyroscope? gyro;
    private Accelerometer? accel;
    private Vector2 temp;
    private Vector3 lastAcceleration;
    private Quaternion previousGyroRot = Quaternion.Identity;
    private float lastTime;
    private float lastAccess;

    public bool usingAccel { get; private set; }

    public bool setUp { get; private set; }

    public bool settingUp { get; private set; }

    public Vector2 Tilt => temp;

    protected override void OnWake()
    {
        base.OnWake();
        gyro = Gyroscope.GetInstance();
        accel = Accelerometer.GetInstance();
        if (gyro is null || accel is null)
            Log.e("/// [StickerShaderCalculator] the scene has no motion sensors; the shine stays still");
    }

    /// <summary>An angle of 0 to 360 degrees as one of -180 to 180.</summary>
    public static float Signed(float degrees) => degrees <= 180f ? degrees : degrees - 360f;

    private IEnumerator<Wait> SetUpSensors()
    {
        if (gyro is null || accel is null)
            yield break;
        settingUp = true;
        usingAccel = !gyro.GyroscopeAvailable();
        var start = Time.UnscaledNow;
        while (!(usingAccel ? accel.IsReady() : gyro.IsReady()) && Time.UnscaledNow - start <= MaxWaitingTime)
            yield return Wait.NextFrame;
        settingUp = false;
        setUp = gyro.IsReady() || accel.IsReady();
        lastAcceleration = accel.GetAcceleration();
        previousGyroRot = gyro.GetAttitude();
    }

    protected override void OnLateUpdate()
    {
        var now = Time.UnscaledNow;
        if (now - lastAccess >= activeDuration)
            setUp = false;
        if (!setUp || now - lastTime < TickSeconds || gyro is null || accel is null)
            return;
        if (usingAccel)
            AddAcceleration(accel.GetAcceleration());
        else
            AddTurn(gyro.GetAttitude());
        lastTime = now;
    }

    /// <summary>Adds a change of attitude since the last reading to the tilt.</summary>
    public void AddTurn(Quaternion attitude)
    {
        var relative = Quaternion.Inverse(previousGyroRot) * attitude;
        var angles = relative.Angles;
        temp.X += Signed(angles.Y);
        temp.Y -= Signed(angles.X);
        previousGyroRot = attitude;
    }

    /// <summary>Adds a fifth of the change of acceleration since the last reading to the tilt; a steady tilt adds nothing.</summary>
    public void AddAcceleration(Vector3 acceleration)
    {
        temp += (acceleration.XY - lastAcceleration.XY) / 5f;
        lastAcceleration = acceleration;
    }

    public float GetNewDisplacement(float scrollShaderSpeed)
    {
        lastAccess = Time.UnscaledNow;
        if (!setUp && !settingUp)
        {
            temp = Vector2.Zero;
            StartRoutine(SetUpSensors());
            return 0f;
        }
        return Displacement(temp, scrollShaderSpeed);
    }

    public static float Displacement(Vector2 tilt, float speed)
    {
        var y = tilt.Y * speed / 300f;
        var x = 2f * tilt.X * speed / 300f;
        return MathF.Sqrt(y * y + x * x);
    }
}
