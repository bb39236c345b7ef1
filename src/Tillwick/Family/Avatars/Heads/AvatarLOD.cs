namespace Tillwick.Family.Avatars.Heads;

/// <summary>Shows a member's cached flat head picture in one renderer in place of the detailed head.</summary>
public sealed class AvatarLOD : Component
{
    [Authored]
    public SpriteRenderer? m_HeadLODRenderer;

    [Authored]
    public List<SceneObject> m_HeadParts = [];

    [Authored]
    public bool m_UseAnimator;
}
