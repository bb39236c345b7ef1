/*
 * Gathers the device's movement into a running tilt and turns it into shader values for one
 * renderer. OnStart finds the sensors and passes them to SetGyroSystem, whose routine waits for
 * the chosen one, looks up the material's properties and stores the first readings before it
 * raises setUp. From then on OnLateUpdate adds the change since the last tick to temp, at least
 * 0.03 seconds apart, and writes only the properties that were found.
 */
using MardoviUtils;
using Tillwick.App.Sensors;

namespace Tillwick.Experiences.Stickers;

/// <summary>
/// The shine of a whole sticker pack: it reads the tilt itself, once its sensor is ready, and drives the pack's glow,
/// its tilt-driven hue and a hue that also runs on with time.
/// </summary>
public sealed class StickerPackShaderShifter : Component
{
    private const float SensorPollSeconds = 0.01f;
    /// <summary>
    /// Scales degrees to tilt: a turn of 25 degrees adds 0.1.
    /// </summary>
    private const float GyroDivisor = 250f;

    private static readonly ShaderProperty s_ResultingHueShift = "_ResultingHueShift";
    private static readonly ShaderProperty s_SinHueShift = "_SinHueShift";
    private static readonly ShaderProperty s_LowDisplacement = "_LowDisplacement";
    private static readonly ShaderProperty s_GlowTexture = "_GlowTexture";
    private static readonly ShaderProperty s_HueSpeed = "_HueSpeed";
    private static readonly ShaderProperty s_TimedHueShift = "_VantrelResultingHueShift";
    private static readonly ShaderProperty s_TimedSinHueShift = "_VantrelSinHueShift";
    private static readonly ShaderProperty s_UnscaledTime = "_UnscaledTime";

    [Authored]
    private Renderer mr = null!;

    [Authored]
    private float glowSpeed = 1f;

    [Authored]
    private float blendMaskSpeed = 4f;

    [Authored]
    private float hueSpeed = 1f;

    private Gyroscope gyro = null!;
    private Accelerometer accel = null!;
    /// <summary>
    /// The summed tilt. It does not fade by itself; only SetGyroSystem sets it back to zero.
    /// </summary>
    private Vector2 temp;
    private Quaternion previousGyroRot = Quaternion.Identity;
    private Vector3 lastAcceleration;
    private float lastTime;
    /// <summary>
    /// Holds the last tick's m before blending, not the smoothed value that was written.
    /// </summary>
    private float lastDisplacement;
    private bool usingAccel;
    private bool hasHue;
    private bool hasSinHue;
    private bool hasLow;
    private bool hasGlow;
    private bool hasTimed;
    private bool hasTimedSin;
    private bool hasTime;

    public bool setUp { get; private set; }

    protected override void OnStart()
    {
        if (Gyroscope.GetInstance() is { } gy && Accelerometer.GetInstance() is { } acc)
            SetGyroSystem(gy, acc);
        else
            Log.e("/// [StickerPackShaderShifter] the scene has no motion sensors; the pack's shine stays still");
    }

    public void SetGyroSystem(Gyroscope gy, Accelerometer acc)
    {
        gyro = gy;
        accel = acc;
        temp = Vector2.Zero;
        // Looked up ahead of the other flags, so the material's clock already runs while the
        // sensor is still getting ready.
        hasTime = mr.Material?.HasProperty(s_UnscaledTime) ?? false;
        StartRoutine(SetUpSensor());
    }

    private IEnumerator<Wait> SetUpSensor()
    {
        usingAccel = !gyro.GyroscopeAvailable();
        // Waits in real seconds, so a paused game does not hold it up. There is no time limit:
        // until the sensor is ready, setUp stays false and only the time is written.
        while (!(usingAccel ? accel.IsReady() : gyro.IsReady()))
            yield return Wait.RealSeconds(SensorPollSeconds);
        CheckProperties();
        // Both starting readings are taken before setUp is raised. Otherwise the first tick would
        // count the whole attitude, measured from identity, as one sudden turn.
        SaveRot();
        lastAcceleration = accel.GetAcceleration();
        setUp = true;
    }

    /// <summary>
    /// The flags are kept, not looked up per frame, so call this again after changing the material.
    /// Without a material they all become false. A _HueSpeed in the material replaces the authored
    /// hueSpeed.
    /// </summary>
    public void CheckProperties()
    {
        var material = mr.Material;
        hasHue = material?.HasProperty(s_ResultingHueShift) ?? false;
        hasSinHue = material?.HasProperty(s_SinHueShift) ?? false;
        hasLow = material?.HasProperty(s_LowDisplacement) ?? false;
        hasGlow = material?.HasProperty(s_GlowTexture) ?? false;
        hasTimed = material?.HasProperty(s_TimedHueShift) ?? false;
        hasTimedSin = material?.HasProperty(s_TimedSinHueShift) ?? false;
        hasTime = material?.HasProperty(s_UnscaledTime) ?? false;
        if (material?.HasProperty(s_HueSpeed) == true)
            hueSpeed = material.Values.GetFloat(s_HueSpeed);
    }

    /// <summary>
    /// Moves the point from which the next turn is measured; any turn since the last tick is then
    /// not counted.
    /// </summary>
    public void SaveRot() => previousGyroRot = gyro.GetAttitude();

    protected override void OnLateUpdate()
    {
        var now = Time.UnscaledNow;
        var values = mr.Values;
        // Written every frame, ahead of the tick limit below, so that motion driven by time does
        // not step.
        if (hasTime)
            values.SetFloat(s_UnscaledTime, now);
        if (!setUp || now - lastTime < StickerShaderCalculator.TickSeconds)
            return;

        if (usingAccel)
        {
            var acceleration = accel.GetAcceleration();
            // Only a change counts: a rise of 0.5 on one axis adds 0.1, and a device held still
            // adds nothing.
            temp += (acceleration.XY - lastAcceleration.XY) / 5f;
            lastAcceleration = acceleration;
        }
        else
        {
            var attitude = gyro.GetAttitude();
            // The turn since the last saved attitude. Signed keeps a small backward turn small:
            // 359 degrees becomes -1 and adds -0.004, where the raw angle would add 1.436.
            var angles = (Quaternion.Inverse(previousGyroRot) * attitude).Angles;
            temp.X += StickerShaderCalculator.Signed(angles.Y) / GyroDivisor;
            temp.Y -= StickerShaderCalculator.Signed(angles.X) / GyroDivisor;
        }

        if (hasGlow)
            values.SetVector(s_GlowTexture, new Vector4(glowSpeed * temp.Y, glowSpeed * temp.X, 0f, 0f));
        // X counts double. With blendMaskSpeed 4, a temp of (0.1, 0) gives 0.8 and (0, 0.1) gives
        // 0.4.
        var m = blendMaskSpeed * MathF.Sqrt(temp.Y * temp.Y + 4f * temp.X * temp.X);
        var k = Math.Clamp(2f * Time.UnscaledDelta, 0f, 1f);
        // Lies between the last tick's m and this one: from 1 to 2 with a frame of 0.02 seconds, k
        // is 0.04 and the result 1.04.
        var smoothed = lastDisplacement + (m - lastDisplacement) * k;
        var d = hueSpeed * smoothed;
        if (hasHue)
            values.SetFloat(s_ResultingHueShift, d);
        if (hasSinHue)
            values.SetFloat(s_SinHueShift, MathF.Sin(3f * d));
        // Adding the clock keeps this hue moving while the device lies still; d above changes with
        // tilt alone.
        var f = hueSpeed * (now + smoothed);
        if (hasTimed)
            values.SetFloat(s_TimedHueShift, f);
        if (hasTimedSin)
            values.SetFloat(s_TimedSinHueShift, MathF.Sin(3f * f));
        if (hasLow)
            values.SetFloat(s_LowDisplacement, smoothed);
        lastDisplacement = m;
        SaveRot();
        lastTime = now;
    }
}
