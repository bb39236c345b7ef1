using Tillwick.Family.Members;

namespace Tillwick.Family.Sharing;

/// <summary>Hides its object while the family has no members of its own.</summary>
public sealed class DisableIfNotFamilyCreated : Component
{
    protected override void OnStart()
    {
        if (FamilyInfoManager.GetInstance() is not { } family || !family.HasCreatedMembers())
            SceneObject.SetActive(false);
    }
}
