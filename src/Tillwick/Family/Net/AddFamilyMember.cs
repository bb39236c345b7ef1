namespace Tillwick.Family.Net;

/// <summary>Tells the family service of a created member; its reply gives the member the service's id.</summary>
public sealed class AddFamilyMember : MemberMessage
{
    /// <summary>The reply: the id the service gave the member.</summary>
    public sealed class Args : BaseArgs
    {
        public int newMemberId;
    }

    // The id is kept as it is: this message is what the renumbering starts from.
    public override void FixMemberId(MemberIdFix fix) { }

    public override void SuccessHandler(BaseArgs args)
    {
        if (args is not Args reply)
            return;

        if (fim?.GetMember(localMemberId) is { } member)
            member.id = reply.newMemberId;
        Queue.AddMemberFix(new MemberIdFix { oldId = localMemberId, newId = reply.newMemberId });
    }
}
