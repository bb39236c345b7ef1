using Tillwick.Family.Avatars.Display;
using Tillwick.Family.Members;

namespace Tillwick.FaceCam.Face;

/// <summary>Keeps a kid's head at the kid's size whatever an animation shared with the adults sets.</summary>
public sealed class HeadScalingFix : Component
{
    [Authored]
    public Transform? targetTransform;

    /// <summary>A kid's head against an adult's, as the kid's rig draws it.</summary>
    [Authored]
    public float kidHeadScale = 0.63f;

    public Vector3 targetScale { get; private set; } = Vector3.One;

    protected override void OnStart() =>
        targetScale = Get<BipedAvatarArt>() is { kindOfAvatar: FamilyMember.Kind.KID }
            ? new Vector3(kidHeadScale)
            : Vector3.One;

    protected override void OnLateUpdate()
    {
        if (targetTransform is { } head)
            head.LocalScale = targetScale;
    }
}
