/*
 * Spawns an avatar for each family member once at start, imports the member's seed and lines the
 * avatars up under one parent; without a family manager or catalogue it shows nothing.
 */
using Tillwick.Family.Avatars.Catalogue;
using Tillwick.Family.Avatars.Display;
using Tillwick.Family.Members;

namespace Tillwick.Family.Avatars.Spawning;

/// <summary>The family standing in a row for its portrait, under its last name.</summary>
public sealed class ShowFamilyPose : Component
{
    [Authored]
    private IText? familyName;

    [Authored]
    private Transform avatarsParent;

    [Authored]
    public float memberSeparation = 3f;

    private int memberCounter;

    public int MemberCount => memberCounter;

    protected override void OnStart()
    {
        var family = FamilyInfoManager.GetInstance();
        var catalogue = AvatarRepository.GetInstance();
        if (family is null || catalogue is null)
            return;

        familyName?.Text = family.GetLastName();
        foreach (var member in family.GetMembers())
        {
            var avatar = catalogue.GetAvatarPrefab(member.kind).Spawn(avatarsParent);
            if (avatar.GetInChildren<AvatarArt>() is { } art && member.avatarSeed is { } seed)
                art.Import(seed, member.gender);
            // The offset is added to the avatar's own local position: at a separation of 3,
            // members stand at 0, -3 and -6. A member without a seed still takes a place.
            avatar.Transform.LocalPosition += new Vector3(-memberSeparation * memberCounter, 0f, 0f);
            memberCounter++;
        }
    }
}
