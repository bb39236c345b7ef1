using Tillwick.Family.Members;

namespace Tillwick.Toolkit.Dialogs;

/// <summary>Leaves a button working only while the family has a grown-up who looks after it.</summary>
public sealed class RequireAdminButton : Component
{
    private Button? button;

    protected override void OnStart()
    {
        button = GetInChildren<Button>();
        if (button is not null)
            button.Interactable = FamilyInfoManager.GetInstance()?.GetAdminFamilyMember() is not null;
    }
}
