using MardoviUtils;
using Tillwick.App.Navigation;
using Tillwick.Family.Members;

namespace Tillwick.KidHome.Helpers;

/// <summary>Opens the avatar editor on the family member the home has selected, from the close-up's edit button.</summary>
public sealed class MemberSelection : Component
{
    /// <summary>The member the home shows close up; -1 while none is.</summary>
    public int selectedMemberId = -1;

    protected override void OnStart() => selectedMemberId = -1;

    public void ClearSelection() => selectedMemberId = -1;

    public void EditSelectedMember() => EditMember();

    /// <summary>
    /// Makes the selected member the one the editor works on and opens it. With no member selected there is nobody
    /// to edit, and the editor would otherwise open on whoever was edited last.
    /// </summary>
    public void EditMember()
    {
        if (selectedMemberId == -1 || FamilyInfoManager.GetInstance() is not { } family)
        {
            Log.w("MemberSelection: no member is selected to edit.");
            return;
        }

        family.SetCurrentMemberId(selectedMemberId);
        ScenesManager.GetInstance()?.LoadScene(ScenesManager.Scenes.AVATAR_CREATOR_EDITOR);
        var analytics = Services.GetInstance().GetAnalytics();
        analytics.SendEvent("Home EditAvatar Button", "", "", 0);
        analytics.EnterScreen("Avatar", "EditAvatar");
    }
}
