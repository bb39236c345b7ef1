using Tillwick.Toolkit.Sfx;

namespace Tillwick.Experiences.Diorama;

/// <summary>A gift box in the diorama: a tap opens it in a flash and a puff, and a family member steps out.</summary>
public sealed class DioramaAvatarBox : Component, IPointerClickHandler
{
    private const string OpenSound = "sfx_ui_zibbo_open";
    private static readonly int openAnimHash = Animator.Hash("open");

    [Authored]
    public Animator? anim_controller;

    [Authored]
    public SpriteRenderer? gbbase;

    [Authored]
    public SceneObject avatarParent = null!;

    [Authored]
    public ParticleEmitter? particles;

    [Authored]
    public SceneObject? box;

    /// <summary>True: a closed box waits for a tap; false: the avatar stands there from the start.</summary>
    [Authored]
    public bool showBox = true;

    [Authored]
    public float flashDelay = 1f;

    [Authored]
    public float flashDuration = 0.5f;

    public FamilyDioramaGame? controller;
    public bool cantTouchThis;

    /// <summary>The box has been opened and its avatar shown.</summary>
    public bool IsOpen { get; private set; }

    protected override void OnStart()
    {
        if (!showBox)
            StartRoutine(OpenAtEndOfFrame());
    }

    private IEnumerator<Wait> OpenAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        TouchBox();
    }

    public void Setup(FamilyDioramaGame game) => controller = game;

    public Transform GetAvatarParent() => avatarParent.Transform;

    public void TurnOffAvatarParent() => avatarParent.SetActive(false);

    public void OnPointerClick(PointerEvent e) => TouchBox();

    public void TouchBox()
    {
        if (cantTouchThis)
            return;
        cantTouchThis = true;
        controller ??= FamilyDioramaGame.GetInstance();
        controller?.SpawnAvatar(this);
        StartRoutine(Reveal());
    }

    private IEnumerator<Wait> Reveal()
    {
        if (!showBox)
        {
            SetBaseAlpha(1f);
            Finish();
            yield break;
        }
        anim_controller?.SetTrigger(openAnimHash);
        SFXManager.GetInstance()?.PlayInLayer(OpenSound);
        float waited = 0f;
        while (waited < flashDelay)
        {
            waited += Time.Delta;
            yield return Wait.NextFrame;
        }
        float half = flashDuration / 2f;
        yield return Wait.For(Fade(from: 1f, to: 0f, half));
        particles?.Play();
        yield return Wait.Seconds(0.1f);
        yield return Wait.For(Fade(from: 0f, to: 1f, half));
        Finish();
    }

    private IEnumerator<Wait> Fade(float from, float to, float seconds)
    {
        float start = Time.UnscaledNow;
        float t = 0f;
        while (t < 1f)
        {
            t = seconds > 0f ? Math.Clamp((Time.UnscaledNow - start) / seconds, 0f, 1f) : 1f;
            SetBaseAlpha(float.Lerp(from, to, t));
            if (t < 1f)
                yield return Wait.NextFrame;
        }
    }

    private void SetBaseAlpha(float alpha)
    {
        if (gbbase is not null)
            gbbase.Color = Color.White.WithAlpha(alpha);
    }

    private void Finish()
    {
        box?.SetActive(false);
        // The opened box takes no more touches, so that they reach the avatar standing where it was.
        if (Get<Collider3D>() is { } body)
            body.Enabled = false;
        avatarParent.SetActive(true);
        IsOpen = true;
    }
}
