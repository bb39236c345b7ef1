using MardoviUtils;
using Tillwick.Family.Avatars.Catalogue;
using Tillwick.Family.Avatars.Display;
using Tillwick.Family.Avatars.Seeds;
using Tillwick.Family.Members;

namespace Tillwick.KidHome.Room;

/// <summary>A fixed spot of the home that holds one family member's avatar, with its idle animation controls.</summary>
public sealed class HomeAvatarPivot : Component
{
    private static readonly int animIdInteger = Animator.Hash("IdleId");
    private static readonly int changeIdle = Animator.Hash("ChangeIdle");
    private static readonly int defaults = Animator.Hash("Defaults");

    [Authored]
    public Transform? faceTrackOrigin;

    public FamilyMember.Kind avatarKind { get; private set; } = FamilyMember.Kind.UNKNOWN;

    public int avID { get; private set; } = -1;

    public AvatarArt? avatarArt { get; set; }

    public int GetMemberID() => avID;

    /// <summary>Dresses a new avatar of the member's kind from the member's seed, as a child of this spot.</summary>
    public AvatarArt? SetAvatar(FamilyMember member)
    {
        if (AvatarRepository.GetInstance() is not { } repository)
            return null;

        var avatar = repository.GetAvatarPrefab(member.kind).Spawn(Transform).Require<AvatarArt>();
        avatar.Transform.LocalPosition = Vector3.Zero;
        avID = member.id;
        avatarKind = member.kind;
        avatarArt = avatar;
        if (!string.IsNullOrEmpty(member.avatarSeed))
            Dress(avatar, member);
        return avatar;
    }

    /// <summary>
    /// A seed that names parts the catalogue lacks still puts someone on the spot, dressed at random; the member keeps
    /// that new seed, so that it looks the same on every visit rather than changing each time.
    /// </summary>
    private static void Dress(AvatarArt avatar, FamilyMember member)
    {
        try
        {
            avatar.Import(member.avatarSeed!, member.gender);
        }
        catch (AvatarSeedException e)
        {
            Log.w(
                "The avatar of {0} could not be dressed from its seed ({1}); it is dressed at random.",
                member,
                e.Message
            );
            avatar.RandomizeAvatar(includeLockedContent: false);
            member.avatarSeed = avatar.Export();
        }
    }

    public void SetAvatarAnimatorController(AnimatorController controller)
    {
        if (avatarArt is not { } avatar)
            return;

        avatar.SetAnimator(controller);
        avatar.GetAnimator()?.SetTrigger(changeIdle);
        avatar.ToggleAnimationController(true);
    }

    public void SetAvatarAnimatorController(AnimatorController controller, int animationId)
    {
        if (avatarArt is not { } avatar)
            return;

        avatar.SetAnimator(controller);
        avatar.GetAnimator()?.SetInt(animIdInteger, animationId);
        avatar.GetAnimator()?.SetTrigger(changeIdle);
        avatar.ToggleAnimationController(true);
    }

    public void SetAvatarPosition(int position)
    {
        if (avatarArt is { } avatar)
            avatar.zPosition = position;
    }

    public void SetAvatarActive(bool active)
    {
        if (avatarArt is not { } avatar)
            return;

        if (!active)
            ForceDefaults(avatar);
        avatar.SceneObject.SetActive(active);
    }

    /// <summary>Sends the avatar's animator to its defaults at once, so it shows its rest pose when seen again.</summary>
    private static void ForceDefaults(AvatarArt avatar)
    {
        if (avatar.GetAnimator() is not { } animator)
            return;

        animator.SetTrigger(defaults);
        animator.Step(1f);
    }

    public bool GetAvatarActive() => avatarArt is { } avatar && avatar.SceneObject.ActiveSelf;
}
