/*
 * Keeps one static table from scene object name to virtual camera, which VirtualCameraRegisterer
 * adds to on waking and removes from on destruction.
 */
namespace Tillwick.Farming.Presentation.Viewing;

/// <summary>The scene's virtual cameras by name, for cutscenes to find.</summary>
public static class VirtualCameraTracker
{
    private static readonly Dictionary<string, VirtualCamera> VirtualCameras = [];

    /// <summary>
    /// Overwrites, so of two cameras with the same object name the later one is found.
    /// </summary>
    public static void RegisterVirtualCamera(VirtualCamera vCam) => VirtualCameras[vCam.SceneObject.Name] = vCam;

    /// <summary>A namesake that registered later stays.</summary>
    public static void UnregisterVirtualCamera(VirtualCamera vCam)
    {
        if (VirtualCameras.GetValueOrDefault(vCam.SceneObject.Name) == vCam)
            VirtualCameras.Remove(vCam.SceneObject.Name);
    }

    public static VirtualCamera? FindVirtualCamera(string name)
    {
        if (!VirtualCameras.TryGetValue(name, out var camera))
            EngineLog.Warning(
                $"There is no camera registered with {name} as name check if your camera is being registered."
            );
        // Null after a miss, which is only logged, so callers have to check.
        return camera;
    }
}
