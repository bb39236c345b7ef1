/*
 * Switches its own object off at wake when FaceTracking reports no support; the two public methods
 * can also only hide it, so showing it again is left to the caller.
 */
namespace Tillwick.FaceCam.Availability;

/// <summary>Hides a face-tracking control where faces cannot be tracked.</summary>
public sealed class DeactivateIfFaceTrackingUnsupported : Component
{
    protected override void OnWake()
    {
        if (FaceTracking.IsFaceTrackingSupported())
            return;
        SceneObject.SetActive(false);
        EngineLog.Error("facetracking toggle being deactivated beacause not supported on this plataform");
    }

    public void SetDefaultState() => SceneObject.SetActive(false);

    /// <summary>
    /// Reads the stored flag at the moment of the call; a later grant needs another call.
    /// </summary>
    public void DeactivateIfPermissionGranted()
    {
        if (FaceTracking.hasCamPermission)
            SceneObject.SetActive(false);
    }
}
