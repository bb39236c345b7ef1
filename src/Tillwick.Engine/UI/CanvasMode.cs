namespace Tillwick.Engine.UI;

/// <summary>Where a canvas lies.</summary>
public enum CanvasMode
{
    /// <summary>Over everything that cameras draw; its world units are screen pixels.</summary>
    Overlay,

    /// <summary>Filling the view of a camera, sorted among the sprites that the camera sees.</summary>
    Camera,

    /// <summary>Wherever its transform puts it.</summary>
    World,
}
