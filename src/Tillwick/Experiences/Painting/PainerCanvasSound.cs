namespace Tillwick.Experiences.Painting;

/// <summary>Follows the pointer over the canvas to sound the tool in hand; this one is silent.</summary>
public class PainerCanvasSound(SceneObject on)
{
    /// <summary>Pointer positions are canvas pixels; speeds are counted in hundreds of them a second.</summary>
    protected const float PixelsPerUnit = 100f;

    protected SceneObject On { get; } = on;

    public virtual void Destroy() { }

    public virtual void Step() { }

    public virtual void OnPointerDown(Vector2 pixel) { }

    public virtual void OnDrag(Vector2 pixel) { }

    public virtual void OnPointerUp() { }
}
