using MardoviUtils;
using Tillwick.Family.Members;

namespace Tillwick.Family.Net;

/// <summary>Fetches the family from the family service and merges it into the one on this device.</summary>
public sealed class GetFamily : BaseMessage
{
    /// <summary>The reply: the family's members, those it deleted, its name and whether it has an e-mail address.</summary>
    public sealed class Args : BaseArgs
    {
        public List<FamilyMember> members = [];
        public List<int> deletedIds = [];
        public string lastName = "";
        public string email = "";
    }

    public override void Send()
    {
        if (fim == null || fim.GetFamilyId() < 0)
        {
            Log.d("Net.GetFamily: skipping");
            Consume();
        }
    }

    public override void SuccessHandler(BaseArgs args)
    {
        if (args is not Args reply || fim == null)
            return;

        foreach (int id in reply.deletedIds)
        {
            if (fim.GetMember(id) != null)
                fim.DeleteFamilyMember(id, skipNetwork: true);
        }
        fim.ProcessRemoteMembers(reply.members);
        fim.SetLastName(reply.lastName);
        fim.SetHasEmail(reply.email);
    }
}
