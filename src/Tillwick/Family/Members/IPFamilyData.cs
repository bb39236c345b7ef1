using MardoviUtils;

namespace Tillwick.Family.Members;

/// <summary>
/// The preset family that every family holds beside the members it made, so that the kid side always has avatars to
/// show. The family may edit or delete these members; what remains of them is saved, and an emptied list fills itself
/// again with all six.
/// </summary>
public sealed class IPFamilyData : DataAsset
{
    public const string SAVE_KEY = "IPFAMILY";
    public const int SAVE_VERSION = 1;
    public const int BASE_ID = 1000000;

    /// <summary>The preset members' ids.</summary>
    public enum IDS
    {
        DAD = 1000000,
        MOM = 1000001,
        DAUGHTER = 1000002,
        SON = 1000003,
        GRANDPA = 1000004,
        GRANDMA = 1000005,
    }

    /// <summary>The saved preset members.</summary>
    public sealed class Memento
    {
        public List<FamilyMember> familyMemberList = [];
    }

    [Authored]
    public string dadAvatarSeed = "";

    [Authored]
    public string momAvatarSeed = "";

    [Authored]
    public string daughterAvatarSeed = "";

    [Authored]
    public string sonAvatarSeed = "";

    [Authored]
    public string grandpaAvatarSeed = "";

    [Authored]
    public string grandmaAvatarSeed = "";

    [Authored]
    public string dadName = "";

    [Authored]
    public string momName = "";

    [Authored]
    public string daughterName = "";

    [Authored]
    public string sonName = "";

    [Authored]
    public string grandpaName = "";

    [Authored]
    public string grandmaName = "";

    private Memento? _memento;
    private IPersistentStorage? storage;

    /// <summary>Whether an id belongs to the preset family.</summary>
    public static bool MemberIdOnFamilyIp(int id) => id >= BASE_ID;

    public int GetAdminId() => (int)IDS.DAD;

    public int GetPlayingKidId() => (int)IDS.DAUGHTER;

    /// <summary>The saved list itself, refilled with all six members whenever it is found empty.</summary>
    public List<FamilyMember> GetIPFamilyMembers()
    {
        var members = LoadMementoFromStorage().familyMemberList;
        if (members.Count == 0)
            FillDefaults(members);
        return members;
    }

    public FamilyMember? GetIPMember(IDS memberId)
    {
        foreach (var member in GetIPFamilyMembers())
        {
            if (member.id == (int)memberId)
                return member;
        }

        EngineLog.Error("Failed to locate memberId");
        return null;
    }

    /// <summary>Drops the loaded record, so that the next query reads the given storage.</summary>
    internal void UseStorage(IPersistentStorage? given)
    {
        storage = given;
        _memento = null;
    }

    public Memento LoadMementoFromStorage()
    {
        if (_memento != null)
            return _memento;

        storage ??= Services.GetInstance().GetPersistentStorage();
        return _memento = storage.LoadOrCreate<Memento>(SAVE_KEY, SAVE_VERSION);
    }

    private void FillDefaults(List<FamilyMember> members)
    {
        members.Add(Preset(IDS.DAD, dadName, dadAvatarSeed, FamilyMember.Kind.ADULT, 0, 1, 32));
        members.Add(Preset(IDS.MOM, momName, momAvatarSeed, FamilyMember.Kind.ADULT, 0, 0, 30));
        members.Add(Preset(IDS.DAUGHTER, daughterName, daughterAvatarSeed, FamilyMember.Kind.KID, 1, 0, 4));
        members.Add(Preset(IDS.SON, sonName, sonAvatarSeed, FamilyMember.Kind.KID, 1, 1, 4));
        // The grandparents are stored at four years of age, like the children; nothing reads an age.
        members.Add(Preset(IDS.GRANDPA, grandpaName, grandpaAvatarSeed, FamilyMember.Kind.ADULT, 2, 1, 4));
        members.Add(Preset(IDS.GRANDMA, grandmaName, grandmaAvatarSeed, FamilyMember.Kind.ADULT, 2, 0, 4));
    }

    private static FamilyMember Preset(
        IDS id,
        string name,
        string seed,
        FamilyMember.Kind kind,
        int relationshipId,
        int gender,
        int age
    ) =>
        new()
        {
            id = (int)id,
            name = name,
            avatarSeed = seed,
            kind = kind,
            relationshipId = relationshipId,
            gender = gender,
            age = age,
        };
}
