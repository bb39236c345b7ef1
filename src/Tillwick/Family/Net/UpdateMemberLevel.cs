namespace Tillwick.Family.Net;

/// <summary>Tells the family service of a member's new level.</summary>
public sealed class UpdateMemberLevel : MemberMessage { }
