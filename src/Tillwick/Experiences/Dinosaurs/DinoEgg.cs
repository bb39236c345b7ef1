using Tillwick.Toolkit.Motion;

namespace Tillwick.Experiences.Dinosaurs;

/// <summary>
/// A dinosaur egg resting in the nest: three quick taps hatch it, and once carried off it falls as a body of its own
/// and breaks open when it hits anything hard.
/// </summary>
public sealed class DinoEgg : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IEndDragHandler
{
    public static int tapsToBreak = 3;
    public static float TIMER_CLICK = 0.2f;
    public const float BREAK_VALOCITY = 6f;
    public const string ResetLayer = "Reset";
    public const string OpenSound = "sfx_experience_dinos_egg_open";
    public const string TapSound = "sfx_experience_dinos_egg_tap";
    public static readonly int tapHash = Animator.Hash("tap");
    public static readonly int openHash = Animator.Hash("open");
    public static readonly int idleHash = Animator.Hash("Anim_Egg_Idle");

    private const float HatchDelay = 0.6f;
    private const float BurstToBaby = 0.1f;
    private const float BabyToShellGone = 0.3f;

    [Authored]
    public SceneObject art = null!;

    [Authored]
    public SceneObject? particles;

    [Authored]
    public DinoEggDino dino = null!;

    /// <summary>Places the egg cannot be lost into: touching one leaves it for its spawner to put back.</summary>
    [Authored]
    public List<Collider3D> resetTriggers = [];

    [Authored]
    public Collider3D? playArea;

    public int tapCounter;
    public bool broken;
    public bool dragging;
    public bool onPlayArea = true;
    public float pointerDownTime;
    public Body3D body = null!;
    public Collider3D? coll;
    public Animator? animator;
    public DragBody? rbDrag;
    public Vector3 originalPos;
    public Quaternion originalRot;

    protected override void OnWake()
    {
        body = Require<Body3D>();
        coll = Get<Collider3D>();
        animator = GetInChildren<Animator>();
        rbDrag = Get<DragBody>();
        originalPos = Transform.LocalPosition;
        originalRot = Transform.LocalRotation;
    }

    public void OnPointerDown(PointerEvent e) => pointerDownTime = Time.Now;

    public void OnPointerUp(PointerEvent e)
    {
        if (Time.Now - pointerDownTime >= TIMER_CLICK || broken)
            return;
        tapCounter++;
        if (tapCounter < tapsToBreak)
        {
            animator?.SetTrigger(tapHash);
            PlaySfxIfValid(TapSound);
        }
        else
        {
            Open();
        }
    }

    public void OnBeginDrag(PointerEvent e)
    {
        if (broken)
            return;
        body.Kind = BodyKind3D.Dynamic;
        dragging = true;
    }

    public void OnEndDrag(PointerEvent e) => dragging = false;

    // The egg's own speed as it came into the step: an egg at rest in the nest that another is knocked against is not
    // the one that falls hard, and the contact has already slowed the egg by the time it is told of it.
    private float m_SpeedBeforeStep;

    protected override void OnPhysicsStep() => m_SpeedBeforeStep = body.Velocity.Length();

    protected override void OnCollisionEnter(Collision3D collision)
    {
        var speed = MathF.Max(m_SpeedBeforeStep, body.Velocity.Length());
        if (speed > BREAK_VALOCITY && !dragging && !broken)
            Break();
        if (collision.Other.SceneObject.Layer == Layer.Named(ResetLayer))
            Reset();
    }

    protected override void OnTriggerEnter(Collider3D other)
    {
        if (resetTriggers.Contains(other))
            broken = true;
        if (other == playArea)
            onPlayArea = true;
    }

    protected override void OnTriggerExit(Collider3D other)
    {
        if (other == playArea)
            onPlayArea = false;
    }

    /// <summary>Takes the egg out of play: no longer solid, carried or moved.</summary>
    private void Shut()
    {
        if (coll is not null)
            coll.Enabled = false;
        broken = true;
        body.Kind = BodyKind3D.Kinematic;
        if (rbDrag is not null)
            rbDrag.Enabled = false;
    }

    public void Open()
    {
        Shut();
        animator?.SetTrigger(openHash);
        PlaySfxIfValid(OpenSound);
        StartRoutine(Hatch());
    }

    private IEnumerator<Wait> Hatch()
    {
        yield return Wait.Seconds(HatchDelay);
        particles?.SetActive(true);
        yield return Wait.Seconds(BurstToBaby);
        dino.Activate(Transform.Position);
        yield return Wait.Seconds(BabyToShellGone);
        art.SetActive(false);
    }

    public void Break()
    {
        Shut();
        particles?.SetActive(true);
        art.SetActive(false);
        dino.Activate(Transform.Position);
        PlaySfxIfValid(OpenSound);
    }

    public bool IsBroken() => broken;

    public bool IsOnPlayArea() => onPlayArea;

    public void ResetPhysics()
    {
        if (coll is not null)
            coll.Enabled = true;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        Transform.LocalPosition = Vector3.Zero;
        body.Kind = BodyKind3D.Kinematic;
        if (rbDrag is not null)
            rbDrag.Enabled = true;
        dragging = false;
    }

    public void Reset()
    {
        StopAllRoutines();
        art.SetActive(true);
        tapCounter = 0;
        ResetPhysics();
        broken = false;
        animator?.Play(idleHash);
        Transform.LocalPosition = originalPos;
        Transform.LocalRotation = originalRot;
        onPlayArea = true;
        particles?.SetActive(false);
        dino.Reset();
    }

    public static void PlaySfxIfValid(string? key) => DinoSpace.Play(key);
}
