using Tillwick.Bricks.Camera;

namespace Tillwick.Bricks.Words;

/// <summary>
/// A comic sound word that pops up where a brick snaps: it springs in at a tilt, shakes the camera, slows the game for
/// a moment, plays its sound and hides again after a while of game time. Its look is in its config.
/// </summary>
public sealed class BrickOnomatopeia : Component
{
    [Authored]
    public BricksOnomatopeiasManager.OnomatopeiaName name;

    [Authored]
    public BricksOnomatopeiaPrefabConfig config = null!;

    [Authored]
    public SpriteRenderer? sprite;

    public CameraShakeEffectSettings shakeSettings;

    public CameraSlowMoEffectSettings slowMoSettings;

    private Routine? routine;
    private Animator? animator;

    public OnomatoType type => config.type;

    protected override void OnWake()
    {
        shakeSettings = new CameraShakeEffectSettings(
            config.shakeIntensityOverTime,
            config.shakeIntensity,
            config.shakeFrequency,
            config.shakeDuration
        );
        slowMoSettings = new CameraSlowMoEffectSettings(config.slowMoDuration, config.slowMoRatio);
    }

    /// <summary>
    /// Places the word at a point, at a config's scale and a random tilt from its range, mirrored now and then, and
    /// shows it.
    /// </summary>
    public void Show(Vector2 point, BricksOnomatopeiaPrefabConfig look)
    {
        Transform.Position = new Vector3(point, -2f);
        Transform.LocalRotation = Quaternion.Euler(0f, 0f, Rng.Range(look.minRotation, look.maxRotation));
        float x = look.flipeable && Rng.Range(0, 100) > 50 ? -look.scale : look.scale;
        Transform.LocalScale = new Vector3(x, look.scale, 1f);
        SceneObject.SetActive(true);
    }

    protected override void OnEnable()
    {
        if (BrickCam.GetInstance() is { } cam)
        {
            cam.StartSlowMo(slowMoSettings);
            cam.StartShake(shakeSettings);
        }
        animator = GetInChildren<Animator>();
        animator?.Rebind();
        StartRoutine(PlaySound());
        routine?.Stop();
        routine = StartRoutine(HideLater());
    }

    private IEnumerator<Wait> PlaySound()
    {
        if (config.sfxDelay > 0f)
            yield return Wait.Seconds(config.sfxDelay);
        if (config.sfxEventName is { } sound)
            Audio.Post(sound, SceneObject);
    }

    private IEnumerator<Wait> HideLater()
    {
        yield return Wait.Seconds(config.turnOffTime);
        Transform.LocalRotation = Quaternion.Identity;
        routine = null;
        SceneObject.SetActive(false);
    }
}
