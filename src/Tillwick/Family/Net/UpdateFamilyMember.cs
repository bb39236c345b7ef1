namespace Tillwick.Family.Net;

/// <summary>Tells the family service that a member was edited.</summary>
public sealed class UpdateFamilyMember : MemberMessage { }
