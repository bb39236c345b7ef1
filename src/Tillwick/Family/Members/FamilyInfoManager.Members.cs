/*
 * Answers questions about the family's members and adds, edits or deletes them. Lookups span two
 * sources, the created members in the saved record and the preset ones in ipFamilyData, which
 * GetMembers joins into one list. A change is made in memory first, then MarkDirty asks for a save
 * on the next frame, and a queued command that carries only the member's id tells the family
 * service. Roles such as admin, current member and playing member are stored as ids, so they can
 * outlive the member they name.
 */
using MardoviUtils;
using Tillwick.Family.Net;

namespace Tillwick.Family.Members;

public sealed partial class FamilyInfoManager
{
    /// <summary>The created members in their saved order, then the preset ones.</summary>
    public List<FamilyMember> GetMembers()
    {
        var created = memento.members;
        var preset = ipFamilyData.GetIPFamilyMembers();
        // A new list on each call, so a caller may reorder it, as GetMembersUseOrder does when it
        // shuffles, without disturbing the saved order.
        var all = new List<FamilyMember>(created.Count + preset.Count);
        all.AddRange(created);
        all.AddRange(preset);
        return all;
    }

    /// <summary>
    /// Hands out the saved list itself, so a change made to it changes the family record.
    /// </summary>
    public List<FamilyMember> GetCreatedMembers() => memento.members;

    public bool HasCreatedMembers() => memento.members.Count > 0;

    public int GetMemberIdCounter() => memento.memberIdCounter;

    public FamilyMember? GetMember(int id)
    {
        // Created members are searched first, so one of them would win over a preset member with
        // the same id.
        foreach (var member in memento.members)
        {
            if (member.id == id)
                return member;
        }
        foreach (var member in ipFamilyData.GetIPFamilyMembers())
        {
            if (member.id == id)
                return member;
        }
        return null;
    }

    /// <summary>
    /// A negative id means that nobody is chosen; an id whose member is gone also gives null,
    /// through GetMember.
    /// </summary>
    public FamilyMember? GetCurrentMember() => memento.currentMember < 0 ? null : GetMember(memento.currentMember);

    public List<FamilyMember> GetMembersOfKind(FamilyMember.Kind kind) =>
        GetMembers().FindAll(member => member.kind == kind);

    public FamilyMember? GetRandomFamilyMemberOfKind(FamilyMember.Kind kind)
    {
        var ofKind = GetMembersOfKind(kind);
        return ofKind.Count == 0 ? null : ofKind[Rng.Range(0, ofKind.Count)];
    }

    public FamilyMember? GetRandomFamilyMember()
    {
        var all = GetMembers();
        if (all.Count == 0)
        {
            Log.e("There is no members for the requested random query");
            return null;
        }
        return all[Rng.Range(0, all.Count)];
    }

    /// <summary>The kid with the smallest id, or none.</summary>
    public FamilyMember? GetFirstChild()
    {
        FamilyMember? first = null;
        foreach (var member in GetMembers())
        {
            if (member.kind == FamilyMember.Kind.KID && (first == null || member.id < first.id))
                first = member;
        }
        return first;
    }

    /// <summary>
    /// The family's admin. An admin that was deleted, as the preset dad may be, gives way to the first adult left, so
    /// that whoever shows the admin always has someone to show.
    /// </summary>
    public FamilyMember? GetAdminFamilyMember()
    {
        // The preset admin's id is used while no admin is stored, and also when no created members
        // are left, whatever adminId still says.
        int adminId = memento.adminId == -1 || memento.members.Count == 0 ? ipFamilyData.GetAdminId() : memento.adminId;
        return GetMember(adminId) ?? FirstOfKind(FamilyMember.Kind.ADULT);
    }

    public bool IsIPFamilyMember(FamilyMember member) => ipFamilyData.GetIPFamilyMembers().Contains(member);

    public bool AlreadyAddedMember(FamilyMember member) => memento.members.Contains(member);

    public void SetIgnoreNewMembers(bool ignore) => ignoreNewMembers = ignore;

    public void SetTemporaryMember(FamilyMember? member) => temporaryMember = member;

    public FamilyMember? GetTemporaryMember() => temporaryMember;

    /// <summary>Adds a member that the avatar creator made: it takes the next id and may become admin or the player.</summary>
    public void AddMember(FamilyMember member)
    {
        if (ignoreNewMembers)
            return;

        // AppendCreated has to run before CreateRemoteMember, because it assigns the id that the
        // queued command carries.
        if (AlreadyAddedMember(member))
            Log.e("Tried to save a new member with ID already existing in family.");
        else
            AppendCreated(member);

        MarkDirty();
        CreateRemoteMember(member);
    }

    /// <summary>The member was edited in place by its caller; this only saves and tells the family service.</summary>
    public void EditMember(FamilyMember member)
    {
        MarkDirty();
        if (!member.IsPreset)
            UpdateRemoteMember(member);
    }

    public void DeleteFamilyMember(int memberId, bool skipNetwork)
    {
        // Removal comes first, so that the list fetched below, the metrics and the random choice
        // of a current member no longer include the deleted one.
        RemoveMember(memberId);
        memento.memberUseOrder.Remove(memberId);

        var all = GetMembers();
        SetMetric("FamilySize", all.Count);
        SetMetric("KidAmount", CountCreatedChildren());
        // This only raises a flag that OnUpdate reads, so the role changes further down still
        // reach the same save.
        MarkDirty();
        if (!skipNetwork)
            Queue.Push(new DeleteFamilyMember { localMemberId = memberId });

        memento.currentMember = all[Rng.Range(0, all.Count)].id;
        if (memento.currentPlayingMember == memberId)
        {
            foreach (var member in all)
            {
                if (member.kind == FamilyMember.Kind.KID)
                    memento.currentPlayingMember = member.id;
            }
        }
    }

    public void CreateRemoteMember(FamilyMember member) =>
        Queue.Push(new AddFamilyMember { localMemberId = member.id });

    public void UpdateRemoteMember(FamilyMember member) =>
        Queue.Push(new UpdateFamilyMember { localMemberId = member.id });

    /// <summary>What the avatar creator is about to do: make the first member, make another, or edit one.</summary>
    public EditCase GetEditCase()
    {
        // The empty family is tested before the temporary member, so making the very first member
        // counts as FIRST_MEMBER even while temporaryMember is set.
        if (GetMembers().Count == 0)
        {
            Log.w("Creating first member");
            return EditCase.FIRST_MEMBER;
        }
        if (temporaryMember != null)
        {
            Log.w("Creating new member");
            return EditCase.NEW_MEMBER;
        }
        Log.w("Editing existent member");
        return EditCase.EXISTENT_MEMBER;
    }

    private void AppendCreated(FamilyMember member)
    {
        // The counter holds the next free id: at 4, the member gets 4 and the counter moves to 5.
        // An id that the member had before is overwritten.
        member.id = memento.memberIdCounter;
        memento.members.Add(member);
        memento.memberIdCounter++;
        // Only the first adult added while no admin is stored takes the role; later adults leave
        // it alone.
        if (memento.adminId == -1 && member.kind == FamilyMember.Kind.ADULT)
            memento.adminId = member.id;

        // Unlike a deletion, the size counts the created members only.
        SetMetric("FamilySize", memento.members.Count);
        // A new baby becomes the playing member here as well, although UpdateCurrentPlayingMember
        // accepts kids only.
        if (member.kind is FamilyMember.Kind.KID or FamilyMember.Kind.BABY)
        {
            SetCurrentPlayingMember(member.id);
            SetMetric("KidAmount", CountCreatedChildren());
        }
        createdAvatar = true;
    }

    private void RemoveMember(int memberId)
    {
        if (IPFamilyData.MemberIdOnFamilyIp(memberId))
        {
            var preset = ipFamilyData.GetIPFamilyMembers();
            int last = preset.FindLastIndex(member => member.id == memberId);
            if (last >= 0)
                preset.RemoveAt(last);
            return;
        }

        var created = memento.members;
        // Walks backwards so that RemoveAt shifts only entries already checked; every created
        // member with this id goes.
        for (int index = created.Count - 1; index >= 0; index--)
        {
            if (created[index].id == memberId)
                created.RemoveAt(index);
        }
    }

    private int CountCreatedChildren()
    {
        var count = 0;
        foreach (var member in memento.members)
        {
            if (member.kind is FamilyMember.Kind.KID or FamilyMember.Kind.BABY)
                count++;
        }
        return count;
    }

    private FamilyMember? FirstOfKind(FamilyMember.Kind kind)
    {
        foreach (var member in GetMembers())
        {
            if (member.kind == kind)
                return member;
        }
        return null;
    }

    /// <summary>
    /// Without a metrics service the value is dropped silently.
    /// </summary>
    private static void SetMetric(string id, int value) =>
        Services.GetInstance().GetGameMetrics()?.SetVariable(id, value);
}
