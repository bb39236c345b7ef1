/*
 * Names the choices that steer AvatarSpawner: ChooseMember turns an AvatarSelection into a member,
 * and SpawnAvatarArt picks the source of the object by AvatarPoolingMode.
 */
namespace Tillwick.Family.Avatars.Spawning;

public partial class AvatarSpawner
{
    /// <summary>Which member a spawner shows.</summary>
    public enum AvatarSelection
    {
        CURRENT_PLAYING_KID = 0,
        KIDS = 1,
        ADULTS = 2,
        KIDS_AND_ADULTS = 3,
        /// <summary>
        /// Uses the member already stored in the spawner's familyMember, so that must be set before
        /// spawning.
        /// </summary>
        SPECIFIC_MEMBER = 4,
        GENERATE_RANDOM_ADULT = 5,
        GENERATE_RANDOM_KID = 6,
        GENERATE_RANDOM_ANY = 7,
        IP_FAMILY_MOM = 8,
        IP_FAMILY_DAD = 9,
        IP_FAMILY_SON = 10,
        IP_FAMILY_DAUGHTER = 11,
        IP_FAMILY_GRANDPA = 12,
        IP_FAMILY_GRANDMA = 13,
    }

    /// <summary>Where a spawner's avatar objects come from.</summary>
    public enum AvatarPoolingMode
    {
        Off = 0,
        Local = 1,
        Global = 2,
    }
}
