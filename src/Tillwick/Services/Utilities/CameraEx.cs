namespace MardoviUtils;

/// <summary>Rays from a camera through points of the world.</summary>
public static class CameraEx
{
    public static Ray WorldPointToRay(this Camera camera, Vector3 position) =>
        camera.ScreenRay(camera.WorldToScreen(position).XY);
}
