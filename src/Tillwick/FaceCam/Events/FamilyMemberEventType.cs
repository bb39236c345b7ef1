namespace Tillwick.FaceCam.Events;

/// <summary>What happened to a member; only creations are logged.</summary>
public enum FamilyMemberEventType
{
    None = 0,
    Created = 1,
    Updated = 2,
}
