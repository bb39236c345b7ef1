namespace Tillwick.Playthroughs.Physics;

/// <summary>A crate that a click marks and a drag slides over the floor, held clear of whatever it meets meanwhile.</summary>
public sealed class DemoCrate : Component, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private static readonly Color s_Picked = new(0.91f, 0.376f, 0.298f);

    [Authored]
    private LayerMask m_Floor;

    private Vector3 m_Grab;

    public int Clicks { get; private set; }

    public bool IsDragged { get; private set; }

    public void OnPointerClick(PointerEvent e)
    {
        Clicks++;
        Require<MeshRenderer>().Color = s_Picked;
    }

    public void OnBeginDrag(PointerEvent e)
    {
        // The grip is taken where the press was, before the pointer moved far enough to begin the drag.
        if (FloorUnder(e, e.PressPosition) is not { } point)
            return;

        IsDragged = true;
        m_Grab = Transform.Position - point;
        Require<Body3D>().Kind = BodyKind3D.Kinematic;
    }

    public void OnDrag(PointerEvent e)
    {
        if (IsDragged && FloorUnder(e, e.Position) is { } point)
            Require<Body3D>().MovePosition(new Vector3(point.X + m_Grab.X, Transform.Position.Y, point.Z + m_Grab.Z));
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (!IsDragged)
            return;

        IsDragged = false;
        var body = Require<Body3D>();
        body.Kind = BodyKind3D.Dynamic;
        body.Velocity = Vector3.Zero;
    }

    private Vector3? FloorUnder(PointerEvent e, Vector2 pointer)
    {
        var camera = e.PressHit.Camera ?? Camera.Main;
        if (camera is null || !Physics3D.Raycast(camera.ScreenRay(pointer), out var hit, mask: m_Floor))
            return null;
        return hit.Point;
    }
}
