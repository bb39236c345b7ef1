namespace Tillwick.Family.Net;

/// <summary>Tells the family service that a member was deleted.</summary>
public sealed class DeleteFamilyMember : MemberMessage
{
    public override void Send() { }
}
