using Tillwick.App.Widgets;
using Tillwick.Toolkit.Events;

namespace Tillwick.Family.Members;

public sealed partial class FamilyInfoManager
{
    /// <summary>
    /// The member playing now: the stored one, or the preset playing kid while none is stored. An id that names no
    /// member any more, after the kid was deleted, gives way to the first kid left, or else the first member.
    /// </summary>
    public int GetCurrentPlayingMemberId()
    {
        int id = memento.currentPlayingMember == -1 ? ipFamilyData.GetPlayingKidId() : memento.currentPlayingMember;
        if (GetMember(id) != null)
            return id;

        var stand = FirstOfKind(FamilyMember.Kind.KID) ?? GetMembers()[0];
        return stand.id;
    }

    public void SetCurrentPlayingMember(int id) => memento.currentPlayingMember = id;

    /// <summary>Makes a kid the player; any other id, a baby's too, changes nothing.</summary>
    public void UpdateCurrentPlayingMember(int id)
    {
        if (GetMember(id) is { kind: FamilyMember.Kind.KID })
            memento.currentPlayingMember = id;
    }

    public void SetCurrentMemberId(int memberId)
    {
        memento.currentMember = memberId;
        EventDispatcher.DadSideSelectedMemberChanged(memberId);
    }

    /// <summary>Puts a member first in the use order; with <paramref name="existing"/>, ids without a member drop out.</summary>
    public void SetLastUsedMember(int id, bool existing)
    {
        var order = memento.memberUseOrder;
        var before = order.ToArray();
        order.Clear();
        order.Add(id);
        foreach (int other in before)
        {
            if (other != id && (!existing || GetMember(other) != null))
                order.Add(other);
        }
    }

    /// <summary>The member ids, most recently used first; an empty order may first be filled in a random order.</summary>
    public int[] GetMembersUseOrder(bool autofill)
    {
        if (memento.memberUseOrder.Count == 0 && autofill)
        {
            var shuffled = GetMembers();
            GeneralTools.Shuffle(shuffled);
            foreach (var member in shuffled)
                SetLastUsedMember(member.id, true);
        }
        return memento.memberUseOrder.ToArray();
    }

    public string GetLastName() => memento.lastName;

    public void SetLastName(string lastName) => memento.lastName = lastName;

    public string GetCountry() => memento.country;

    public void SetCountry(string country) => memento.country = country;

    public string GetState() => memento.state;

    public void SetState(string state) => memento.state = state;

    /// <summary>An index into the app's language codes, or -1 before the first start has set it.</summary>
    public int GetLanguage() => memento.selectedLanguage;

    public void SetLanguage(int language) => memento.selectedLanguage = language;

    public bool GetHasEmail() => hasEmail;

    public void SetHasEmail(string? email)
    {
        hasEmail = !string.IsNullOrEmpty(email);
        if (hasEmail)
            EventDispatcher.EmailSet();
    }
}
