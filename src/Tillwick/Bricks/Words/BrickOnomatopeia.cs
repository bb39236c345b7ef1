namespace Tillwick.Bricks.Words;

/// <summary>
/// A comic sound word that pops up where a brick snaps: it springs in at a tilt, shakes the camera, slows the game for
/// a moment, plays its sound and hides again after a while of game time.
/// </summary>
public sealed class BrickOnomatopeia : Component
{
    [Authored]
    public OnomatoType type;

    [Authored]
    public bool flipeable;

    [Authored]
    public float scale = 1f;

    [Authored]
    public float minRotation = -30f;

    [Authored]
    public float maxRotation = 30f;

    /// <summary>Units the view strays at the start of the shake.</summary>
    [Authored]
    public float shakeIntensity = 0.18f;

    /// <summary>Sways a second; 0 shakes nothing.</summary>
    [Authored]
    public float shakeFrequency = 22f;

    [Authored]
    public float shakeDuration = 0.4f;

    [Authored]
    public float slowMoDuration = 0.5f;

    [Authored]
    public float slowMoRatio = 0.5f;

    [Authored]
    public float sfxDelay;

    [Authored]
    public SoundId sfxEventName;

    [Authored]
    public float turnOffTime = 2f;

    /// <summary>The drawing that springs in.</summary>
    [Authored]
    private Transform m_Art = null!;

    private Routine? m_Hide;

    /// <summary>Shows the word at a point, at its scale and a random tilt, mirrored now and then.</summary>
    public void Show(Vector2 point)
    {
        Transform.Position = new Vector3(point, -2f);
        Transform.LocalRotation = Quaternion.Euler(0f, 0f, Rng.Range(minRotation, maxRotation));
        float x = flipeable && Rng.Range(0, 100) > 50 ? -scale : scale;
        Transform.LocalScale = new Vector3(x, scale, 1f);
        SceneObject.SetActive(true);
    }

    protected override void OnEnable()
    {
        if (BricksExperience.GetInstance() is { } experience)
        {
            experience.Cam.StartSlowMo(slowMoDuration, slowMoRatio);
            experience.Cam.StartShake(shakeIntensity, shakeFrequency, shakeDuration);
        }
        m_Art.LocalScale = new Vector3(0.2f, 0.2f, 1f);
        m_Art.TweenScale(1f, 0.3f).WithEase(Ease.OutBack);
        m_Hide?.Stop();
        m_Hide = StartRoutine(Live());
    }

    private IEnumerator<Wait> Live()
    {
        if (sfxDelay > 0f)
            yield return Wait.Seconds(sfxDelay);
        if (sfxEventName.Name is not null)
            Audio.Post(sfxEventName, SceneObject);
        yield return Wait.Seconds(MathF.Max(0f, turnOffTime - sfxDelay));
        Transform.LocalRotation = Quaternion.Identity;
        m_Hide = null;
        SceneObject.SetActive(false);
    }
}
