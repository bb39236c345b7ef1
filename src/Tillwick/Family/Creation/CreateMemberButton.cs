using Tillwick.Family.Members;

namespace Tillwick.Family.Creation;

/// <summary>A button that starts making a family member of its kind.</summary>
public sealed class CreateMemberButton : Component
{
    [Authored]
    public FamilyMember.Kind m_AvatarKind = FamilyMember.Kind.ADULT;

    public void CreateMember() => AvatarCreation.TryCreateAvatar(m_AvatarKind);
}
