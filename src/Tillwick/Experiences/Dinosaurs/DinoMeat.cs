namespace Tillwick.Experiences.Dinosaurs;

/// <summary>
/// A drumstick the child drags and throws into a hungry dinosaur's mouth: eaten, it is gone for a moment and then
/// back in its place; lost off the ground, it goes straight back.
/// </summary>
public sealed class DinoMeat : DinoThrowable
{
    public const float HIT_COLLISION_VELOCITY = 1.5f;
    public const string HitSound = "sfx_experience_dinos_meat_hit";

    [Authored]
    public float dragScale = 1.2f;

    [Authored]
    public string onTapSfx = "";

    [Authored]
    public string endDragSfx = "";

    [Authored]
    public float onEatResetTime = 2f;

    [Authored]
    public SceneObject art = null!;

    public bool canGetEaten = true;
    public Vector3 originalPos;
    public Vector3 scale;
    public float gravityScaleReset;
    public Collider2D? coll;

    protected override void OnWake()
    {
        coll = Get<Collider2D>();
        gravityScaleReset = flight.gravityScale;
        scale = Transform.LocalScale;
        originalPos = Transform.LocalPosition;
        flight.Landed += OnLanded;
        ResetPhysics();
    }

    protected override void OnDestroy() => flight.Landed -= OnLanded;

    public void ResetPhysics()
    {
        SetCollidersEnable(true);
        flight.Stop();
        flight.held = false;
        dragging = false;
        Transform.LocalPosition = originalPos;
        Transform.LocalScale = scale;
        Transform.LocalAngles = new Vector3(0f, 0f, Rng.Range(0f, 360f));
    }

    public void SetCollidersEnable(bool on)
    {
        if (coll is not null)
            coll.Enabled = on;
    }

    protected override void OnPressed(PointerEvent e) => DinoSpace.Play(onTapSfx);

    protected override void OnDragStarted()
    {
        Transform.LocalScale = scale * dragScale;
        flight.gravityScale = 0f;
    }

    protected override void OnDragEnded()
    {
        Transform.LocalScale = scale;
        DinoSpace.Play(endDragSfx);
        flight.gravityScale = gravityScaleReset;
    }

    protected override void OnUpdate()
    {
        if (canGetEaten && !dragging && !IsOnPlayArea())
            ResetPhysics();
    }

    private void OnLanded(float speed)
    {
        if (!dragging && speed > HIT_COLLISION_VELOCITY)
            DinoSpace.Play(HitSound);
    }

    public void CheckDespawn()
    {
        if (!IsOnPlayArea() && !dragging)
            ResetPhysics();
    }

    /// <summary>Hides the meat in the dinosaur's mouth; it comes back to its place after <see cref="onEatResetTime"/>.</summary>
    public bool GetEaten()
    {
        if (!canGetEaten)
            return false;
        canGetEaten = false;
        art.SetActive(false);
        dragging = false;
        flight.held = false;
        flight.Stop();
        SetCollidersEnable(false);
        StartRoutine(ComeBack());
        return true;
    }

    private IEnumerator<Wait> ComeBack()
    {
        yield return Wait.Seconds(onEatResetTime);
        ResetPhysics();
        art.SetActive(true);
        canGetEaten = true;
    }
}
