namespace Tillwick.Experiences.Dinosaurs;

/// <summary>Turns a pointer's pixel into a point of the landscape's plane (z = 0), seen through the camera that took the press.</summary>
public static class DinoSpace
{
    public static Vector3 WorldPoint(PointerEvent e, Vector2 pixel)
    {
        var camera = e.PressHit.Camera ?? Camera.Main;
        if (camera is null)
            return Vector3.Zero;
        float depth = -camera.Transform.Position.Z;
        return camera.ScreenToWorld(new Vector3(pixel.X, pixel.Y, depth)) with { Z = 0f };
    }

    /// <summary>Plays a key through the scene's sound-effect layer; an empty key plays nothing.</summary>
    public static void Play(string? key)
    {
        if (!string.IsNullOrEmpty(key))
            Toolkit.Sfx.SFXManager.GetInstance()?.PlayInLayer(key, true);
    }
}
