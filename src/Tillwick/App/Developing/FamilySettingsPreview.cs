using Tillwick.Family.Members;
using Tillwick.Toolkit.Forms;

namespace Tillwick.App.Developing;

/// <summary>Fills the family developer screen's relationship picker for the member who plays now.</summary>
public sealed class FamilySettingsPreview : Component
{
    [Authored]
    private LoadRelationships m_Relationships;

    protected override void OnStart()
    {
        if (
            FamilyInfoManager.GetInstance() is { } family
            && family.GetMember(family.GetCurrentPlayingMemberId()) is { } member
        )
            m_Relationships.UpdateList(member);
    }
}
