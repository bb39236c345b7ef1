using Tillwick.Engine.Rendering.Device;

namespace Tillwick.Engine.Rendering;

/// <summary>
/// Finds the cameras whose pictures a frame would only paint over: a later camera on the screen that wipes it, or
/// interface drawn after them that fills every pixel with colour letting nothing through. A software driver pays for
/// each pixel drawn, and a full-screen shop over the farm would otherwise have the farm drawn beneath it every frame.
/// </summary>
internal static class ScreenCover
{
    /// <summary>
    /// The index, in drawing order, of the first camera whose picture can be seen: every camera on the screen before it
    /// is certainly covered. The cameras' count when the overlay covers them all, and 0 when nothing covers.
    /// </summary>
    public static int FirstSeen(IReadOnlyList<Camera> cameras)
    {
        if (IsCoveredBy(null))
            return cameras.Count;

        for (var i = cameras.Count - 1; i > 0; i--)
        {
            var camera = cameras[i];
            if (camera is { IsAlive: true, Enabled: true, Target: null } && Covers(camera))
                return i;
        }
        return 0;
    }

    /// <summary>Whether a camera's own drawing may be left out when it is covered: nothing else reads its picture.</summary>
    public static bool MayBeLeftOut(Camera camera) =>
        camera.Target is null && camera.Region is null && Compositor.NextEffect(camera, after: -1) < 0;

    /// <summary>Whether all that was on the screen before the camera drew is gone once it has.</summary>
    private static bool Covers(Camera camera)
    {
        // An effect or a replacement shader puts the camera's picture on the screen in a way of its own.
        if (camera.Region is not null || camera.ReplacementShader is not null)
            return false;
        if (Compositor.NextEffect(camera, after: -1) >= 0)
            return false;
        return camera.Clear == CameraClear.Color || IsCoveredBy(camera);
    }

    /// <summary>Whether interface drawn through the camera, or on the overlay for null, hides the whole screen.</summary>
    private static bool IsCoveredBy(Camera? camera)
    {
        var choosers = Renderer.Choosers;
        for (var i = 0; i < choosers.Count; i++)
        {
            var renderer = choosers[i];
            if (camera is not null && !camera.CullingMask.Contains(renderer.SceneObject.Layer))
                continue;
            if (renderer.HidesScreen(camera))
                return true;
        }
        return false;
    }
}
