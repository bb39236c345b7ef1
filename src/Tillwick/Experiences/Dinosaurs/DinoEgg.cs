namespace Tillwick.Experiences.Dinosaurs;

/// <summary>A dinosaur egg: three quick taps hatch it, and a hard landing after a throw breaks it open.</summary>
public sealed class DinoEgg : DinoThrowable
{
    public static int tapsToBreak = 3;
    public static float TIMER_CLICK = 0.2f;
    public const float BREAK_VALOCITY = 6f;
    public const string OpenSound = "sfx_experience_dinos_egg_open";
    public const string TapSound = "sfx_experience_dinos_egg_tap";
    public static readonly int tapHash = Animator.Hash("tap");
    public static readonly int openHash = Animator.Hash("open");
    public static readonly int idleHash = Animator.Hash("Anim_Egg_Idle");

    [Authored]
    public SceneObject art = null!;

    [Authored]
    public SceneObject? particles;

    [Authored]
    public DinoEggDino dino = null!;

    public int tapCounter;
    public bool broken;
    public Animator? animator;
    public Collider2D? coll;
    public Vector3 originalPos;
    public Quaternion originalRot;

    protected override void OnWake()
    {
        animator = GetInChildren<Animator>();
        coll = Get<Collider2D>();
        originalPos = Transform.LocalPosition;
        originalRot = Transform.LocalRotation;
        flight.Landed += OnLanded;
    }

    protected override void OnDestroy() => flight.Landed -= OnLanded;

    protected override void OnReleased(float heldFor)
    {
        if (heldFor >= TIMER_CLICK || broken || dragging)
            return;
        tapCounter++;
        if (tapCounter < tapsToBreak)
        {
            animator?.SetTrigger(tapHash);
            DinoSpace.Play(TapSound);
        }
        else
        {
            Open();
        }
    }

    private void OnLanded(float speed)
    {
        if (speed > BREAK_VALOCITY && !dragging && !broken)
            Break();
    }

    private void Shut()
    {
        if (coll is not null)
            coll.Enabled = false;
        broken = true;
        flight.Stop();
        draggable = false;
    }

    public void Open()
    {
        Shut();
        animator?.SetTrigger(openHash);
        DinoSpace.Play(OpenSound);
        StartRoutine(Hatch());
    }

    private IEnumerator<Wait> Hatch()
    {
        yield return Wait.Seconds(0.6f);
        particles?.SetActive(true);
        yield return Wait.Seconds(0.1f);
        dino.Activate(Transform.Position);
        yield return Wait.Seconds(0.3f);
        art.SetActive(false);
    }

    public void Break()
    {
        Shut();
        particles?.SetActive(true);
        art.SetActive(false);
        dino.Activate(Transform.Position);
        DinoSpace.Play(OpenSound);
    }

    public bool IsBroken() => broken;

    public void ResetPhysics()
    {
        if (coll is not null)
            coll.Enabled = true;
        flight.Stop();
        draggable = true;
        dragging = false;
        flight.held = false;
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
        particles?.SetActive(false);
        dino.Reset();
    }
}
