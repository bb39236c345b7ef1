namespace Tillwick.Experiences.Diorama.Props;

/// <summary>A toy bear that answers an avatar dropped beside it, and beat-boxes with the idle ones it is dropped by.</summary>
public sealed class DioramaBear : DioramaProp
{
    /// <summary>How far along z an avatar dropped by the bear is nudged, so the two never stand on one spot.</summary>
    public const float AVATAR_MOVE_FIX = 0.1f;

    private static readonly int animHashReact = Animator.Hash("React");
    private static readonly int animHashIdle = Animator.Hash("Idle");

    [Authored]
    public float offset = 1f;

    public void React() => SceneObject.GetInChildren<Animator>()?.SetTrigger(animHashReact);

    public override void OnAvatarDroppedWithinArea(DioramaAvatar avatar)
    {
        float fix = avatar.Transform.Position.Z <= Transform.Position.Z + offset ? -AVATAR_MOVE_FIX : AVATAR_MOVE_FIX;
        avatar.Transform.Position += new Vector3(0f, 0f, fix);
        React();
    }

    public override void DragEnded()
    {
        bool any = false;
        foreach (var collider in insideArea)
        {
            if (PropOf(collider) is DioramaAvatar avatar && avatar.IsIdle())
            {
                avatar.Beatbox(this);
                any = true;
            }
        }
        if (any)
            React();
    }

    public bool AvatarsInArea()
    {
        foreach (var collider in insideArea)
        {
            if (PropOf(collider) is DioramaAvatar)
                return true;
        }
        return false;
    }

    public override void OnExitArea(Collider3D other)
    {
        base.OnExitArea(other);
        if (!AvatarsInArea())
            SceneObject.GetInChildren<Animator>()?.SetTrigger(animHashIdle);
    }
}
