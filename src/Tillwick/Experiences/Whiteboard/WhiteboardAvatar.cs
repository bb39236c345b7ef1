using Tillwick.Family.Members;
using Tillwick.KidHome.Room;

namespace Tillwick.Experiences.Whiteboard;

/// <summary>
/// A family member who stands by the board while the child draws, in one of its idles; a tap sends for another.
/// </summary>
public sealed class WhiteboardAvatar : Component, IPointerClickHandler
{
    private static readonly int IdleIdHash = Animator.Hash("IdleId");
    private static readonly int PlayHash = Animator.Hash("Play");

    [Authored]
    private HomeAvatarPivot pivot = null!;

    [Authored]
    private AnimatorController kidController = null!;

    [Authored]
    private AnimatorController adultController = null!;

    [Authored]
    private bool randomAvatarOnTap = true;

    [Authored]
    private int kidIdleVariations = 2;

    [Authored]
    private int adultIdleVariations = 2;

    private int lastMemberId = -1;
    private int kidIdle;
    private int adultIdle;

    public bool HasAvatar => pivot.avatarArt.IsAlive;

    public int MemberId => HasAvatar ? pivot.GetMemberID() : -1;

    public void OnWhiteboardEnter() => SpawnMember();

    public void OnWhiteboardExit() => DestroyAvatar();

    public void OnPointerClick(PointerEvent e)
    {
        if (randomAvatarOnTap && HasAvatar)
            ChangeAvatar();
    }

    public void ChangeAvatar()
    {
        DestroyAvatar();
        SpawnMember();
    }

    /// <summary>Another member than the last one where the family has more than one; nobody for an empty family.</summary>
    public void SpawnMember()
    {
        if (HasAvatar || FamilyInfoManager.GetInstance() is not { } family)
            return;

        var members = family.GetMembers();
        if (members.Count == 0)
            return;

        var pick = Rng.Range(0, members.Count);
        if (members.Count > 1 && members[pick].id == lastMemberId)
            pick = (pick + 1) % members.Count;
        var member = members[pick];
        if (pivot.SetAvatar(member) is not { } avatar)
            return;

        lastMemberId = member.id;
        var adult = member.kind == FamilyMember.Kind.ADULT;
        pivot.SetAvatarAnimatorController(adult ? adultController : kidController);
        var variations = adult ? adultIdleVariations : kidIdleVariations;
        if (variations > 0 && avatar.GetAnimator() is { } animator)
        {
            ref var idle = ref adult ? ref adultIdle : ref kidIdle;
            idle = (idle + 1) % variations;
            animator.SetInt(IdleIdHash, idle);
            animator.SetTrigger(PlayHash);
        }
        Audio.Post("sfx_whiteboard_avatar", SceneObject);
    }

    public void DestroyAvatar()
    {
        if (pivot.avatarArt is { } avatar && avatar.IsAlive)
            avatar.SceneObject.Destroy();
        pivot.avatarArt = null;
    }
}
