using Tillwick.Family.Avatars.Display;
using Tillwick.Family.Members;

namespace Tillwick.Family.Avatars.Maker;

/// <summary>
/// On the avatar workshop, shows the family's members one after another as the face builder puts them together
/// elsewhere: whole in the hood, or as a head alone.
/// </summary>
public sealed class WorkshopFaceSample : Component
{
    [Authored]
    private AvatarFaceInstancer instancer = null!;

    private int next;

    /// <summary>The member shown now, or null before the first.</summary>
    public FamilyMember? Shown { get; private set; }

    /// <summary>Shows the next member of the family, or its head alone, without the hood's body.</summary>
    public void ShowNext(bool headOnly)
    {
        var members = FamilyInfoManager.GetInstance()?.GetMembers();
        if (members is not { Count: > 0 })
            return;

        var parent = instancer.avatarParent;
        for (var i = parent.ChildCount - 1; i >= 0; i--)
            parent.GetChild(i).SceneObject.DestroyNow();
        Shown = members[next++ % members.Count];
        instancer.SetMember(Shown, headOnly);
    }
}
