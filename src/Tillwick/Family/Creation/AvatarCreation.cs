using MardoviUtils;
using Tillwick.App.Navigation;
using Tillwick.Family.Members;

namespace Tillwick.Family.Creation;

/// <summary>Starts making a family member: a fresh member waits in the family while the avatar creator opens.</summary>
public static class AvatarCreation
{
    public static void TryCreateAvatar(FamilyMember.Kind kind) => BeginAvatarCreation(kind);

    public static void BeginAvatarCreation(FamilyMember.Kind kind)
    {
        FamilyInfoManager.GetInstance()?.SetTemporaryMember(GenerateDefaultMember(kind));
        ScenesManager.GetInstance()?.LoadScene(ScenesManager.Scenes.AVATAR_CREATOR_EDITOR);
        Services.GetInstance().GetAnalytics()?.EnterScreen("Avatar", "CreateAvatar");
    }

    /// <summary>A member of that kind named after it, KID_NAME or ADULT_NAME, with no gender yet.</summary>
    public static FamilyMember GenerateDefaultMember(FamilyMember.Kind kind) =>
        new()
        {
            kind = kind,
            name = kind + "_NAME",
            gender = 2,
        };
}
