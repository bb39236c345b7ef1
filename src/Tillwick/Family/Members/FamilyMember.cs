namespace Tillwick.Family.Members;

/// <summary>One person or pet of the family, with the avatar seed that draws them.</summary>
/// <remarks>
/// Members are shared objects: every list the family hands out holds the very records it saves, so editing one edits
/// the family. The field order is the order of the saved record.
/// </remarks>
public sealed class FamilyMember
{
    /// <summary>What a member is; the avatar of a kid and of an adult are drawn from different parts.</summary>
    public enum Kind
    {
        KID = 0,
        ADULT = 1,
        BABY = 2,
        PET = 3,
        UNKNOWN = 4,
    }

    /// <summary>Created members count up from 0; the preset family's start at <see cref="IPFamilyData.BASE_ID"/>.</summary>
    public int id = -1;
    public string name = "";
    public int familyId = -1;
    public int relationshipId = -1;
    public Kind kind = Kind.KID;

    /// <summary>Whole seconds since 1970 in local wall-clock time.</summary>
    public long birthday = FamilyClock.NowStamp();
    public int xp;
    public int level = 1;

    /// <summary>0 female, 1 male, 2 no gender, as the relationship texts number them.</summary>
    public int gender = -1;
    public int personality = -1;
    public string? avatarSeed;
    public string faceImageFileName = "";
    public int handicap = -1;
    public int age = -1;

    /// <summary>Whether this is a member that comes with the app rather than one the family made.</summary>
    public bool IsPreset => IPFamilyData.MemberIdOnFamilyIp(id);

    public override string ToString() => $"{kind} {id} '{name}'";
}
