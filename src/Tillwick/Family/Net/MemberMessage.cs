namespace Tillwick.Family.Net;

/// <summary>A message about one member, named by its local id until the family service renumbers it.</summary>
public abstract class MemberMessage : BaseMessage
{
    public int localMemberId = -1;

    public override void FixMemberId(MemberIdFix fix) => localMemberId = fix.Apply(localMemberId);

    /// <summary>Without a transport there is no request to make: the member is only looked up.</summary>
    public override void Send() => fim?.GetMember(localMemberId);

    public override void SuccessHandler(BaseArgs args) { }
}
