namespace Tillwick.KidHome.Toys;

/// <summary>A bird on a branch that flies off, up and to a random side, when the avatar lands next to it.</summary>
public sealed class TreeBird : Component
{
    private const float SideSpread = 10f;
    private const float Rise = 10f;
    private static readonly int FLY = Animator.Hash("Fly");

    [Authored]
    public float flySpeed = 1f;

    private bool flying;
    private Vector3 originalPos;
    private Vector3 randomDirection;

    public bool IsFlying => flying;

    protected override void OnWake() => originalPos = Transform.LocalPosition;

    protected override void OnEnable()
    {
        flying = false;
        Transform.LocalPosition = originalPos;
        randomDirection = new Vector3((Rng.Value - 0.5f) * SideSpread, Rise, 0f);
    }

    public void Fly()
    {
        GetInChildren<Animator>()?.SetTrigger(FLY);
        flying = true;
        Audio.Post("sfx_activity_tree_bird", SceneObject);
    }

    protected override void OnUpdate()
    {
        if (flying)
            Transform.Position += Vector3.Normalize(randomDirection) * flySpeed * Time.Delta;
    }
}
