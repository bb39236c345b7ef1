namespace Tillwick.Bricks.Camera;

// The sound words' moments: a shake laid over wherever the camera is, and a short slow motion of the whole toy.
public sealed partial class BrickCam
{
    /// <summary>The shake's offset, laid on after every other move of the frame and taken off before the next.</summary>
    public Vector3 shakePosition;

    public bool shaking;

    private float m_ShakeLeft;
    private float m_ShakeDuration;
    private float m_ShakeIntensity;
    private float m_ShakeFrequency;
    private float m_ShakeSeed;
    private Curve? m_ShakeCurve;
    private Routine? m_SlowMo;

    /// <summary>Shakes the view with its strength following the settings' curve over the shake's length.</summary>
    public void StartShake(CameraShakeEffectSettings settings)
    {
        StartShake(settings.intensity, settings.frequency, settings.duration);
        if (shaking)
            m_ShakeCurve = settings.intensityOverTime;
    }

    /// <summary>Shakes the view, stronger at first and fading over its length; a new shake replaces the running one.</summary>
    public void StartShake(float intensity, float frequency, float duration)
    {
        if (duration <= 0f || frequency <= 0f)
            return;
        m_ShakeIntensity = intensity;
        m_ShakeFrequency = frequency;
        m_ShakeDuration = m_ShakeLeft = duration;
        m_ShakeCurve = null;
        m_ShakeSeed = Rng.Range(-10f, 10f);
        shaking = true;
    }

    public void StopShake()
    {
        m_ShakeLeft = 0f;
        shaking = false;
        RemoveShake();
    }

    /// <summary>Takes the last frame's shake off, so that the frame's moves start from where the camera really is.</summary>
    private void RemoveShake()
    {
        if (shakePosition == Vector3.Zero)
            return;
        Transform.Position -= shakePosition;
        shakePosition = Vector3.Zero;
    }

    protected override void OnLateUpdate()
    {
        if (!shaking)
            return;
        m_ShakeLeft -= Time.UnscaledDelta;
        if (m_ShakeLeft <= 0f)
        {
            shaking = false;
            return;
        }
        float passed = 1f - m_ShakeLeft / m_ShakeDuration;
        float strength = m_ShakeIntensity * (m_ShakeCurve?.Evaluate(passed) ?? 1f - passed);
        float t = Time.UnscaledNow * m_ShakeFrequency;
        shakePosition = new Vector3(
            strength * (2f * Noise.At(t, m_ShakeSeed) - 1f),
            strength * (2f * Noise.At(m_ShakeSeed, t) - 1f),
            0f
        );
        Transform.Position += shakePosition;
    }

    public void StartSlowMo(CameraSlowMoEffectSettings settings) => StartSlowMo(settings.duration, settings.ratio);

    /// <summary>Slows the game to a share of its speed for a while of real time; a new one replaces the running one.</summary>
    public void StartSlowMo(float duration, float ratio)
    {
        if (duration <= 0f || ratio == 1f)
            return;
        m_SlowMo?.Stop();
        Time.Scale = ratio;
        m_SlowMo = StartRoutine(EndSlowMo(duration));
    }

    public void StopSlowMo()
    {
        m_SlowMo?.Stop();
        m_SlowMo = null;
        Time.Scale = 1f;
    }

    private IEnumerator<Wait> EndSlowMo(float duration)
    {
        yield return Wait.RealSeconds(duration);
        m_SlowMo = null;
        Time.Scale = 1f;
    }
}
