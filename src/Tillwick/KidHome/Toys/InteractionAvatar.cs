using MardoviUtils;
using Tillwick.Family.Avatars.Catalogue;
using Tillwick.Family.Avatars.Display;
using Tillwick.Family.Avatars.Seeds;
using Tillwick.Family.Members;

namespace Tillwick.KidHome.Toys;

/// <summary>Puts a family member's avatar into a toy, dressed from the member's seed and moved by the toy's animator.</summary>
public static class InteractionAvatar
{
    /// <summary>The member who plays now, or none in an empty family.</summary>
    public static FamilyMember? PlayingMember() =>
        FamilyInfoManager.GetInstance() is { } family ? family.GetMember(family.GetCurrentPlayingMemberId()) : null;

    /// <summary>A member chosen at random among the whole family, or none in an empty family.</summary>
    public static FamilyMember? RandomMember()
    {
        if (FamilyInfoManager.GetInstance() is not { } family)
            return null;
        var members = family.GetMembers();
        return members.Count == 0 ? null : members[Rng.Range(0, members.Count)];
    }

    /// <summary>
    /// A new avatar of the member under the parent, or none when the member's kind has no avatar. A seed that names
    /// parts the catalogue lacks still gives someone, dressed at random.
    /// </summary>
    public static BipedAvatarArt? Spawn(FamilyMember member, Transform parent, AnimatorController? controller)
    {
        if (member.kind is not (FamilyMember.Kind.KID or FamilyMember.Kind.ADULT))
            return null;
        if (AvatarRepository.GetInstance() is not { } repository)
            return null;

        var avatar = repository.GetAvatarPrefab(member.kind).Spawn(parent).Get<BipedAvatarArt>();
        if (avatar is null)
            return null;
        avatar.Transform.LocalPosition = Vector3.Zero;
        avatar.zPosition = 1;
        // The toy takes the touches: a tap on its avatar turns the ring or plays, never opens a close-up.
        foreach (var collider in avatar.GetAllInChildren<Collider2D>())
            collider.Enabled = false;
        try
        {
            if (!string.IsNullOrEmpty(member.avatarSeed))
                avatar.Import(member.avatarSeed, member.gender);
        }
        catch (AvatarSeedException e)
        {
            Log.w("A toy's avatar of {0} could not be dressed ({1}); it is dressed at random.", member, e.Message);
            avatar.RandomizeAvatar(includeLockedContent: false);
        }
        if (controller is not null)
            avatar.SetAnimator(controller);
        avatar.ToggleAnimationController(true);
        return avatar;
    }

    /// <summary>Adds one to the count of toys played with.</summary>
    public static void CountInteraction()
    {
        var metrics = Services.GetInstance().GetGameMetrics();
        metrics.SetVariable("InteractionsPlayed", metrics.GetIntVariable("InteractionsPlayed") + 1);
    }
}
