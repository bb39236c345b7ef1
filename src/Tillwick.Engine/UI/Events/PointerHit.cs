namespace Tillwick.Engine.UI.Events;

/// <summary>Something found under a screen point; the default value is a miss.</summary>
/// <param name="Camera">The camera it was seen through; none on an overlay canvas.</param>
public readonly record struct PointerHit(
    SceneObject? Target,
    Vector3 WorldPoint,
    float Distance,
    Camera? Camera,
    bool IsInterface
);
