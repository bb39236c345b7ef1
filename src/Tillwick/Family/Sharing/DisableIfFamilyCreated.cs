using Tillwick.Family.Members;

namespace Tillwick.Family.Sharing;

/// <summary>Hides its object once the family has members of its own.</summary>
public sealed class DisableIfFamilyCreated : Component
{
    protected override void OnStart()
    {
        if (FamilyInfoManager.GetInstance() is { } family && family.HasCreatedMembers())
            SceneObject.SetActive(false);
    }
}
