namespace Tillwick.FaceCam.Availability;

/// <summary>
/// What every permission's asking shares: whether the game's own questions are skipped, the wait before each question
/// and request, whether the device can be asked at all, and the scene events that tell how the asking ended.
/// </summary>
public abstract class PermissionFlow : Component
{
    [Authored]
    public bool skipInAppPopups;

    [Authored]
    public WiredEvent permissionGrantedEvent = new();

    [Authored]
    public WiredEvent permissionDeniedEvent = new();

    [Authored]
    public WiredEvent permissionNotSupportedEvent = new();

    [Authored]
    public WiredEvent permissionNotAskedSinceAlreadyGrantedEvent = new();

    /// <summary>Seconds of game time before each question and each request.</summary>
    [Authored]
    public float delayBeforePermissionAsk = 0.6f;

    public bool supported;
}
