namespace Tillwick.Experiences.Dinosaurs;

/// <summary>Turns a pointer's pixel into a point of a plane facing the camera that took the press, and plays the valley's sounds.</summary>
public static class DinoSpace
{
    public static Vector3 WorldPoint(PointerEvent e, Vector2 pixel, float planeZ = 0f)
    {
        var camera = e.PressHit.Camera ?? Camera.Main;
        if (camera is null)
            return Vector3.Zero;
        float depth = planeZ - camera.Transform.Position.Z;
        return camera.ScreenToWorld(new Vector3(pixel.X, pixel.Y, depth)) with { Z = planeZ };
    }

    /// <summary>Plays a key through the scene's sound-effect layer; an empty key plays nothing.</summary>
    public static void Play(string? key)
    {
        if (!string.IsNullOrEmpty(key))
            Toolkit.Sfx.SFXManager.GetInstance()?.PlayInLayer(key, true);
    }
}
