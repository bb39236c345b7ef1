namespace Tillwick.Experiences.Dinosaurs;

/// <summary>A pterodactyl gliding with the clouds, which dashes ahead when tapped and then glides on as before.</summary>
public sealed class DinoCloudPtero : DinoCloud, IPointerDownHandler
{
    public const string TapSound = "sfx_experience_dinos_ptero_tap";
    private static readonly int TapHash = Animator.Hash("Tap");

    [Authored]
    public float dashDuration = 3f;

    /// <summary>How many times the gliding speed the dash runs at, over its normalised time.</summary>
    [Authored]
    public Curve dashVelocityCoef = Curve.Linear(0f, 6f, 1f, 1f);

    [Authored]
    public Animator? anim;

    public float tapTime = float.NegativeInfinity;

    public bool Dashing => Time.PhysicsNow < tapTime + dashDuration;

    protected override void OnStart()
    {
        if (anim is not null)
            anim.Play(anim.CurrentState().Name, 0, Rng.Value);
    }

    public void OnPointerDown(PointerEvent e) => Tap();

    public void Tap()
    {
        if (Dashing)
            return;
        tapTime = Time.PhysicsNow;
        anim?.SetTrigger(TapHash);
        DinoSpace.Play(TapSound);
        StartRoutine(Dash(velocity));
    }

    private IEnumerator<Wait> Dash(Vector3 start)
    {
        while (true)
        {
            float t = Time.PhysicsNow - tapTime;
            if (t >= dashDuration)
            {
                velocity = start;
                yield return Wait.NextFrame;
                yield break;
            }
            velocity = start * dashVelocityCoef.Evaluate(t / dashDuration);
            yield return Wait.NextFrame;
        }
    }
}
