namespace Tillwick.FaceCam.Availability;

/// <summary>An answer kept by the stand-in permission system.</summary>
public enum MockPermissionStatus
{
    NotDetermined = 0,
    Authorized = 1,
    Denied = 2,
    Restricted = 3,
}
