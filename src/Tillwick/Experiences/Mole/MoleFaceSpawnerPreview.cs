using Tillwick.Family.Avatars.Display;
using Tillwick.Family.Avatars.Spawning;
using Tillwick.Family.Members;

namespace Tillwick.Experiences.Mole;

/// <summary>
/// Shows a member as a mole: the body takes the avatar's colour and only the head shows, set where the spawner stands,
/// a grown-up's a little smaller than a child's so that both fit the same hole.
/// </summary>
public sealed class MoleFaceSpawnerPreview : AvatarSpawner
{
    [Authored]
    private SpriteRenderer? moleBody;

    [Authored]
    public Vector3 kidFaceScale = Vector3.One;

    [Authored]
    public Vector3 adultFaceScale = new(0.8f);

    public override AvatarArt? SpawnMember()
    {
        var art = base.SpawnMember();
        if (art is not BipedAvatarArt biped)
            return art;

        moleBody?.Color = biped.GetMainColor();
        biped.SetHeadOnlyMode(disableHoodie: true);
        var head = biped.GetHeadTransform(false);
        head.Position = Transform.Position;
        head.LocalScale = familyMember?.kind == FamilyMember.Kind.ADULT ? adultFaceScale : kidFaceScale;
        return art;
    }
}
