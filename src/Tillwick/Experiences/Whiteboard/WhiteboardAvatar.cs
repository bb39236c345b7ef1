using Tillwick.Family.Members;
using Tillwick.KidHome.Room;
using Tillwick.Toolkit.Pointers;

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

    /// <summary>Hears the presses on the avatar as well, as the surface behind it would.</summary>
    [Authored]
    private Component? pointerEventsTarget;

    /// <summary>Takes the drags begun on the avatar, so that a finger on it still slides the home.</summary>
    [Authored]
    private Component? pointerDragTarget;

    private PassPointerEvents? avatarPointerEvents;
    private PassDrag? avatarPassDrag;

    private int lastMemberId = -1;
    private int[] kidPlayIndices = [];
    private int[] adultPlayIndices = [];
    private int kidPlayIndicesIndex;
    private int adultPlayIndicesIndex;

    /// <summary>The idle chosen last, -1 before the first.</summary>
    public int LastIdle { get; private set; } = -1;

    // Each kind goes through its idles in a shuffled order, shuffled afresh after every pick. The orders are first
    // drawn when someone first comes to the board, so that a home whose board is never visited draws nothing.
    private bool idlesShuffled;

    private void ShuffleIdlesOnce()
    {
        if (idlesShuffled)
            return;

        idlesShuffled = true;
        kidPlayIndices = ShuffledIndices(kidIdleVariations);
        adultPlayIndices = ShuffledIndices(adultIdleVariations);
    }

    private static int[] ShuffledIndices(int count)
    {
        var indices = new int[Math.Max(0, count)];
        for (var i = 0; i < indices.Length; i++)
            indices[i] = i;
        Rng.Shuffle(indices);
        return indices;
    }

    private int NextIdle(bool adult)
    {
        ShuffleIdlesOnce();
        var indices = adult ? adultPlayIndices : kidPlayIndices;
        if (indices.Length == 0)
            return -1;

        ref var position = ref adult ? ref adultPlayIndicesIndex : ref kidPlayIndicesIndex;
        position = (position + 1) % indices.Length;
        var idle = indices[position];
        Rng.Shuffle(indices);
        return idle;
    }

    public bool HasAvatar => pivot.avatarArt.IsAlive;

    public int MemberId => HasAvatar ? pivot.GetMemberID() : -1;

    public void OnWhiteboardEnter() => SpawnMember();

    public void OnWhiteboardExit() => DestroyAvatar();

    public void OnPointerClick(PointerEvent e)
    {
        if (randomAvatarOnTap && HasAvatar)
            ChangeAvatar();
    }

    /// <summary>Whether a tap on the family member sends for another.</summary>
    public void SetAvatarOnTapEnabled(bool enable) => randomAvatarOnTap = enable;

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
        PassEventsOn(avatar.SceneObject);
        var adult = member.kind == FamilyMember.Kind.ADULT;
        pivot.SetAvatarAnimatorController(adult ? adultController : kidController);
        var idle = NextIdle(adult);
        if (idle >= 0 && avatar.GetAnimator() is { } animator)
        {
            LastIdle = idle;
            animator.SetInt(IdleIdHash, idle);
            animator.SetTrigger(PlayHash);
        }
        Audio.Post("sfx_whiteboard_avatar", SceneObject);
    }

    // The targets' objects hear the events, whichever of their components the scene names; a tap also comes back
    // here, as the relay on the avatar now answers for it.
    private void PassEventsOn(SceneObject avatar)
    {
        if (!randomAvatarOnTap || pointerEventsTarget is null)
            return;
        avatarPointerEvents = avatar.Add<PassPointerEvents>();
        avatarPointerEvents.PassToComponent = this;
        avatarPointerEvents.PassToSceneObject = pointerEventsTarget.SceneObject;
        avatarPassDrag = avatar.Add<PassDrag>();
        avatarPassDrag.PassToSceneObject = pointerDragTarget?.SceneObject;
    }

    public void DestroyAvatar()
    {
        if (avatarPointerEvents.IsAlive)
            avatarPointerEvents!.RemoveNow();
        if (avatarPassDrag.IsAlive)
            avatarPassDrag!.RemoveNow();
        (avatarPointerEvents, avatarPassDrag) = (null, null);
        if (pivot.avatarArt is { } avatar && avatar.IsAlive)
            avatar.SceneObject.Destroy();
        pivot.avatarArt = null;
    }
}
