using Tillwick.Toolkit.Animating;

namespace Tillwick.Experiences.Dinosaurs;

/// <summary>The baby dinosaur out of an egg: it squeaks when tapped, wriggles when carried and tumbles when thrown.</summary>
public sealed class DinoEggDino : DinoThrowable
{
    public const string HitSound = "sfx_experience_dinos_baby_hit";
    public const string GrabSound = "sfx_experience_dinos_baby_grab";
    public const string ReleaseSound = "sfx_experience_dinos_baby_release";
    public static readonly int tapHash = Animator.Hash("tap");
    public static readonly int dragHash = Animator.Hash("drag");
    public static readonly int idleHash = Animator.Hash("idle");

    [Authored]
    public List<SceneObject> dinoArt = [];

    [Authored]
    public float VELOCITY_TO_PRODUCE_SOUND = 0.1f;

    [Authored]
    public float TAP_TIMER = 0.2f;

    public SceneObject? dino;
    public Animator? animator;
    public bool active;
    public OffscreenDetector? offscreen;

    protected override void OnWake()
    {
        offscreen = Get<OffscreenDetector>();
        flight.Landed += OnLanded;
    }

    protected override void OnDestroy() => flight.Landed -= OnLanded;

    public void Activate(Vector3 position)
    {
        Transform.Position = position;
        Transform.LocalAngles = Vector3.Zero;
        foreach (var art in dinoArt)
            art.SetActive(false);
        if (dinoArt.Count > 0)
        {
            dino = dinoArt[Rng.Range(0, dinoArt.Count)];
            dino.SetActive(true);
            animator = dino.GetInChildren<Animator>();
        }
        SceneObject.SetActive(true);
        flight.Throw(new Vector2(0f, 4f));
        active = true;
    }

    public void Reset()
    {
        active = false;
        dragging = false;
        flight.held = false;
        flight.Stop();
        foreach (var art in dinoArt)
            art.SetActive(false);
        Transform.LocalPosition = Vector3.Zero;
        SceneObject.SetActive(false);
    }

    public bool IsActive()
    {
        if (offscreen is null)
            return false;
        if (offscreen.IsOffscreen())
            active = false;
        return active;
    }

    protected override void OnReleased(float heldFor)
    {
        if (heldFor >= TAP_TIMER || dragging)
            return;
        animator?.SetTrigger(tapHash);
        animator?.ResetTrigger(dragHash);
        DinoSpace.Play(HitSound);
    }

    protected override void OnDragStarted()
    {
        animator?.ResetTrigger(idleHash);
        animator?.SetTrigger(dragHash);
        DinoSpace.Play(GrabSound);
    }

    protected override void OnDragEnded()
    {
        animator?.SetTrigger(idleHash);
        animator?.ResetTrigger(dragHash);
        DinoSpace.Play(ReleaseSound);
    }

    private void OnLanded(float speed)
    {
        if (!dragging && speed > VELOCITY_TO_PRODUCE_SOUND)
        {
            Audio.SetParameter("hit_velocity", speed, SceneObject);
            Audio.Post(HitSound, SceneObject);
        }
    }
}
