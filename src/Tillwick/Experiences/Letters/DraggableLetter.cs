namespace Tillwick.Experiences.Letters;

/// <summary>A cereal letter of the word, dragged onto its slot; it stays inside the camera's view.</summary>
public sealed class DraggableLetter : Component, IPointerDownHandler, IDragHandler
{
    [Authored]
    public ParticleEmitter? particles;

    public Vector3 screenPoint;
    public Vector3 offset;
    public float distance;
    public bool stopDrag;

    private bool measured;

    protected override void OnStart() => Measure();

    public void OnPointerDown(PointerEvent e)
    {
        if (stopDrag || Camera.Main is not { } camera)
            return;

        Measure();
        screenPoint = camera.WorldToScreen(Transform.Position);
        offset = Transform.Position - PointerWorld(camera, e.Position);
    }

    public void OnDrag(PointerEvent e)
    {
        if (stopDrag || Camera.Main is not { } camera)
            return;

        Transform.Position = PointerWorld(camera, e.Position) + offset;
    }

    /// <summary>Kept inside the view after every update, wherever the drag or the camera's zoom has put it.</summary>
    protected override void OnLateUpdate()
    {
        if (Camera.Main is not { } camera)
            return;

        var low = camera.ViewportToWorld(new Vector3(0f, 0f, distance));
        var high = camera.ViewportToWorld(new Vector3(1f, 1f, distance));
        var at = Transform.Position;
        Transform.Position = new Vector3(Math.Clamp(at.X, low.X, high.X), Math.Clamp(at.Y, low.Y, high.Y), at.Z);
    }

    /// <summary>Stops it for good, with a burst of sparkles.</summary>
    public void StopDrag()
    {
        stopDrag = true;
        particles?.Play();
    }

    public bool IsStopped() => stopDrag;

    private void Measure()
    {
        if (measured || Camera.Main is not { } camera)
            return;

        distance = Transform.Position.Z - camera.Transform.Position.Z;
        measured = true;
    }

    private Vector3 PointerWorld(Camera camera, Vector2 pixel) =>
        camera.ScreenToWorld(new Vector3(pixel.X, pixel.Y, screenPoint.Z == 0f ? distance : screenPoint.Z));
}
