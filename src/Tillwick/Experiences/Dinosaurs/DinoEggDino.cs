/*
 * Runs the baby from hatching until its egg is reset. DinoEgg calls Activate with the egg's
 * position to show the baby, and Reset to hide it and bring it home. In between, the pointer
 * handlers drive animator triggers and sounds while OnUpdate rolls the baby over. The shared
 * dragging flag holds back both the rolling and the knock sounds while it is carried. The body and
 * the detector are looked up in OnStart, so the methods using them check for null.
 */
using Tillwick.Toolkit.Animating;

namespace Tillwick.Experiences.Dinosaurs;

/// <summary>
/// The baby dinosaur out of an egg, a body of its own: it squeaks when tapped, wriggles when carried, tumbles when
/// thrown and rolls back onto its feet when it lands upside down.
/// </summary>
public sealed class DinoEggDino : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IEndDragHandler
{
    public const string HitSound = "sfx_experience_dinos_baby_hit";
    public const string GrabSound = "sfx_experience_dinos_baby_grab";
    public const string ReleaseSound = "sfx_experience_dinos_baby_release";
    public static readonly int tapHash = Animator.Hash("tap");
    public static readonly int dragHash = Animator.Hash("drag");
    public static readonly int idleHash = Animator.Hash("idle");

    /// <summary>Tipped further than this from upright, the baby rolls itself back.</summary>
    private const float TippedAngle = 110f;
    private const float RightingSpin = 5f;

    [Authored]
    public List<SceneObject> dinoArt = [];

    [Authored]
    public float VELOCITY_TO_PRODUCE_SOUND = 0.1f;

    [Authored]
    public float TAP_TIMER = 0.2f;

    [Authored]
    public Collider3D? playArea;

    public SceneObject? dino;
    public Animator? animator;
    public Body3D? rb;
    public OffscreenDetector? offscreen;
    public bool onPlayArea = true;
    public bool dragging;
    public bool active;
    public float downTime;

    protected override void OnStart()
    {
        rb = Get<Body3D>();
        offscreen = Get<OffscreenDetector>();
    }

    public void Activate(Vector3 position)
    {
        Transform.Position = position;
        Transform.LocalRotation = Quaternion.Identity;
        foreach (var art in dinoArt)
            art.SetActive(false);
        // The animator belongs to the chosen art, so it is looked up again at each hatching. An
        // empty list leaves both fields as they were.
        if (dinoArt.Count > 0)
        {
            dino = dinoArt[Rng.Range(0, dinoArt.Count)];
            dino.SetActive(true);
            animator = dino.GetInChildren<Animator>();
        }
        SceneObject.SetActive(true);
        active = true;
    }

    public void Reset()
    {
        active = false;
        dragging = false;
        foreach (var art in dinoArt)
            art.SetActive(false);
        SceneObject.SetActive(false);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
        if (rb is not null)
        {
            rb.Velocity = Vector3.Zero;
            rb.AngularVelocity = Vector3.Zero;
        }
    }

    /// <summary>
    /// Asking can change the answer: once the detector reports the baby offscreen, active is
    /// cleared and stays false until the next Activate, even if the baby comes back into view.
    /// </summary>
    public bool IsActive()
    {
        if (offscreen is null)
            return false;
        if (offscreen.IsOffscreen())
            active = false;
        return active;
    }

    public bool IsOnPlayArea() => onPlayArea;

    protected override void OnUpdate()
    {
        if (rb is null || dragging)
            return;
        // The angle between the baby's up and the world's up: 0 upright, 90 on its side, 180
        // upside down. The clamp keeps a dot product rounded just past 1 from making Acos return
        // NaN.
        float tilt = MathF.Acos(Math.Clamp(Vector3.Dot(Transform.Up, Vector3.UnitY), -1f, 1f)) * (180f / MathF.PI);
        if (tilt <= TippedAngle)
            return;
        var spin = rb.AngularVelocity;
        // Pushes on in the direction the baby already rolls, or positively from rest; a 0.02 s
        // frame adds 0.1 to the spin.
        float direction = spin.Z < 0f ? -1f : 1f;
        rb.AngularVelocity = spin with { Z = spin.Z + direction * RightingSpin * Time.Delta };
    }

    public void OnPointerDown(PointerEvent e) => downTime = Time.Now;

    public void OnPointerUp(PointerEvent e)
    {
        if (Time.Now - downTime >= TAP_TIMER)
            return;
        animator?.SetTrigger(tapHash);
        animator?.ResetTrigger(dragHash);
        DinoSpace.Play(HitSound);
    }

    public void OnBeginDrag(PointerEvent e)
    {
        // An animator trigger stays set until a transition uses it, so the opposite one is cleared
        // here and in OnEndDrag, lest a leftover play later.
        animator?.ResetTrigger(idleHash);
        animator?.SetTrigger(dragHash);
        dragging = true;
        DinoSpace.Play(GrabSound);
    }

    public void OnEndDrag(PointerEvent e)
    {
        animator?.SetTrigger(idleHash);
        animator?.ResetTrigger(dragHash);
        dragging = false;
        DinoSpace.Play(ReleaseSound);
    }

    protected override void OnCollisionEnter(Collision3D collision)
    {
        float speed = collision.RelativeVelocity.Length();
        if (dragging || speed <= VELOCITY_TO_PRODUCE_SOUND)
            return;
        // The speed is set on the same object before the post, so that the sound can start with
        // it.
        Audio.SetParameter("hit_velocity", speed, SceneObject);
        Audio.Post(HitSound, SceneObject);
    }

    protected override void OnTriggerEnter(Collider3D other)
    {
        if (other == playArea)
            onPlayArea = true;
    }

    protected override void OnTriggerExit(Collider3D other)
    {
        if (other == playArea)
            onPlayArea = false;
    }
}
