namespace Tillwick.FaceCam.Availability;

/// <summary>Whether words may be listened for, as the speech recogniser reports it.</summary>
public enum SpeechAuthorizationStatus
{
    Authorized = 0,
    Denied = 1,
    NotDetermined = 2,
    Restricted = 3,
}
