using Tillwick.Toolkit.Core;

namespace Tillwick.Toolkit.Effects;

/// <summary>Where on the screen a touched thing stands, for the sparks that answer it.</summary>
internal static class Sparks
{
    /// <summary>An interface element's middle as drawn; a thing of the world as the main camera shows it.</summary>
    public static Vector2 ScreenPointOf(SceneObject thing)
    {
        if (thing.Transform is UIRect rect)
            return rect.ScreenRect.Center;
        return MainCamera.GetInstance() is { } main ? main.Camera.WorldToScreen(thing.Transform.Position).XY : default;
    }
}
