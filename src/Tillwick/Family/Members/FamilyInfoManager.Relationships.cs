/*
 * Holds the table of relationships and the steps that set up, reset or merge the family record.
 * The table lives in the saved record, keyed by id; InitializeRelationships fills it from the
 * built-in list and DataFromServerCallback replaces it with a service reply. Joining another
 * family takes two calls: SetFamilyId raises joiningAnotherFamily, and ProcessRemoteMembers later
 * acts on that flag and lowers it. ResetFamily swaps in a fresh record and runs the setup steps
 * again.
 */
using System.Globalization;
using MardoviUtils;

namespace Tillwick.Family.Members;

public sealed partial class FamilyInfoManager
{
    /// <summary>The ids of the built-in relationships.</summary>
    public enum relationshipTypes
    {
        /// <summary>
        /// The numbers must match the row positions in s_BuiltInRelationships, because
        /// InitializeRelationships uses the row index as the id: PET is 6 and REL_PET is the
        /// seventh row. A row inserted in the middle would shift the ids after it.
        /// </summary>
        DAD = 0,
        SON = 1,
        GRANDPA = 2,
        UNCLE = 3,
        COUSIN = 4,
        FRIEND = 5,
        PET = 6,
        NEPHEW = 7,
        GRANDSON = 8,
        GODSON = 9,
        GODFATHER = 10,
        TEACHER = 11,
        SIBLING = 12,
        STUDENT = 13,
    }

    private const FamilyMember.Kind Adult = FamilyMember.Kind.ADULT;
    private const FamilyMember.Kind Kid = FamilyMember.Kind.KID;
    private const FamilyMember.Kind Baby = FamilyMember.Kind.BABY;

    // Each stem is completed by "_" and the member's gender number, so one entry serves every form.
    private static readonly (string Name, FamilyMember.Kind[] Kinds)[] s_BuiltInRelationships =
    [
        ("REL_DAD", [Adult]),
        ("REL_SON", [Kid, Baby]),
        ("REL_GRANDPA", [Adult]),
        ("REL_UNCLE", [Adult]),
        ("REL_COUSIN", [Adult, Kid, Baby]),
        ("REL_FRIEND", [Adult, Kid, Baby]),
        ("REL_PET", [FamilyMember.Kind.PET]),
        ("REL_NEPHEW", [Kid, Baby]),
        ("REL_GRANDSON", [Kid, Baby]),
        ("REL_GODSON", [Kid, Baby]),
        ("REL_GODFATHER", [Adult]),
        ("REL_TEACHER", [Adult]),
        ("REL_SIBLING", [Adult]),
        ("REL_STUDENT", [Kid]),
    ];

    /// <summary>The text of a member's relationship: the stem's text for the member's gender.</summary>
    public static string RelationshipKey(string stem, int gender) =>
        stem + "_" + gender.ToString(CultureInfo.InvariantCulture);

    public void InitializeRelationships()
    {
        memento.relationships.Clear();
        for (var id = 0; id < s_BuiltInRelationships.Length; id++)
        {
            var (name, kinds) = s_BuiltInRelationships[id];
            // The kinds are copied into a new list, so changes to the saved table cannot reach the
            // static one.
            memento.relationships[id] = new RelationshipData
            {
                name = name,
                kind = [.. kinds],
                id = id,
            };
        }
        MarkDirty();
    }

    /// <summary>The relationships that suit a kind of member, in the table's order.</summary>
    public Dictionary<int, RelationshipData> GetRelationshipData(FamilyMember.Kind kind)
    {
        var suited = new Dictionary<int, RelationshipData>();
        foreach (var (id, data) in memento.relationships)
        {
            if (data.kind.Contains(kind))
                suited[id] = data;
        }
        return suited;
    }

    public string? GetRelationshipNameFromId(int id) =>
        memento.relationships.TryGetValue(id, out var data) ? data.name : null;

    public int GetRelationshipIdFromName(string name)
    {
        foreach (var (id, data) in memento.relationships)
        {
            if (string.Equals(data.name, name, StringComparison.Ordinal))
                return id;
        }
        return -1;
    }

    /// <summary>Replaces the table with the one in a family-service reply; a reply without one changes nothing.</summary>
    public void DataFromServerCallback(bool error, string json)
    {
        if (error)
        {
            Log.w("FamilyInfoManager->DataFromServerCallback->Callback: Error");
            return;
        }

        // The shape is checked before the table is cleared, so a reply without scriptData.result
        // as a list leaves the current relationships in place. An empty list passes the check and
        // empties the table.
        if (
            Json.ParseObject(json) is not { } root
            || !root.TryGetValue("scriptData", out var scriptData)
            || scriptData is not Dictionary<string, object?> data
            || !data.TryGetValue("result", out var result)
            || result is not List<object?> list
        )
            return;

        memento.relationships.Clear();
        foreach (var entry in Json.Objects(list))
        {
            var kinds = new List<FamilyMember.Kind>();
            if (entry.GetValueOrDefault("kind") is List<object?> kindList)
            {
                foreach (var kind in kindList)
                    kinds.Add((FamilyMember.Kind)Convert.ToInt32(kind, CultureInfo.InvariantCulture));
            }
            int id = Convert.ToInt32(entry.GetValueOrDefault("id"), CultureInfo.InvariantCulture);
            // Assigning by key means that a later entry with the same id replaces the earlier one.
            memento.relationships[id] = new RelationshipData
            {
                name = Json.Text(entry.GetValueOrDefault("relationship")),
                kind = kinds,
                id = id,
            };
        }
        Log.d("FamilyInfoManager->DataFromServerCallback->RelationshipsOverwritten");
    }

    public int GetFamilyId() => memento.id;

    public void SetFamilyId(int id, bool willJoinAnotherFamily)
    {
        memento.id = id;
        // The flag is only ever raised here; passing false does not cancel a join already under
        // way.
        if (willJoinAnotherFamily)
            joiningAnotherFamily = true;
    }

    public void InitializeSettings()
    {
        LanguageSet();
        InitializeRelationships();
    }

    public void SetMemberCounter(int count) => memento.memberIdCounter = count;

    /// <summary>Starts a fresh family record that keeps only the family's id on the service.</summary>
    public void ResetFamily()
    {
        // The id must be read before the record is dropped, since the new one starts at -1. The
        // new record also has no language, which makes LanguageSet choose again and set the member
        // counter to 0.
        int familyId = memento.id;
        Storage.DeleteKey(SAVE_KEY);
        _memento = null;
        LoadMementoFromStorage();
        LanguageSet();
        InitializeRelationships();
        memento.id = familyId;
    }

    /// <summary>
    /// Merges a member list fetched from the family service into the family. The service's records win, but a face
    /// picture stays the device's own file; joining another family drops every local member.
    /// </summary>
    public void ProcessRemoteMembers(List<FamilyMember> remoteMembers)
    {
        // Works on a copy, so that GetMember below can still find the known member after
        // RemoveMatch has taken it out of this list.
        var local = new List<FamilyMember>(memento.members);
        int watermark = memento.memberIdCounter;
        foreach (var remote in remoteMembers)
        {
            // False is needed because the remote members are not in the family yet, and ids
            // without a member would otherwise drop out. Each call puts its id in front, so remote
            // ids 4 then 7 lead the order as 7, 4.
            SetLastUsedMember(remote.id, false);
            watermark = Math.Max(watermark, remote.id);
            if (GetMember(remote.id) is { } known)
                remote.faceImageFileName = known.faceImageFileName;

            // Roles are offered only to a remote member for whom no local entry was removed.
            if (!RemoveMatch(local, remote.id))
                TakeRoles(remote);
        }

        // Keeps the next id above those already used: a counter of 4 with remote ids 2 and 9
        // becomes 10. If the remote ids stop at 2, the counter goes from 4 to 5.
        if (watermark != -1)
            memento.memberIdCounter = watermark + 1;

        var merged = new List<FamilyMember>(remoteMembers);
        // After the loop, local holds the members that no remote record replaced; they are kept
        // unless the device is joining another family.
        if (!joiningAnotherFamily)
            merged.AddRange(local);
        memento.members = merged;

        if (joiningAnotherFamily)
        {
            // The autofill works only on an empty order and reads the members just stored, so both
            // the clearing and the assignment above must come first.
            memento.memberUseOrder.Clear();
            GetMembersUseOrder(true);
        }
        joiningAnotherFamily = false;
    }

    private bool RemoveMatch(List<FamilyMember> local, int id)
    {
        for (int index = local.Count - 1; index >= 0; index--)
        {
            // Outside a join this looks for the id; during one the last local entry matches
            // whatever its id, so each remote member uses up one local member.
            if (local[index].id == id || joiningAnotherFamily)
            {
                local.RemoveAt(index);
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Fills vacant roles only, where -1 marks a vacancy; an admin or player already stored keeps
    /// the place.
    /// </summary>
    private void TakeRoles(FamilyMember remote)
    {
        if (memento.adminId == -1 && remote.kind == FamilyMember.Kind.ADULT)
            memento.adminId = remote.id;
        if (memento.currentPlayingMember == -1 && remote.kind == FamilyMember.Kind.KID)
            memento.currentPlayingMember = remote.id;
    }
}
