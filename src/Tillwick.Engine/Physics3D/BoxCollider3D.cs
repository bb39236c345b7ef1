using Jitter2.Collision.Shapes;

namespace Tillwick.Engine.Physics3D;

/// <summary>A box round its centre, as large as <see cref="Size"/> times its object's scale.</summary>
public sealed class BoxCollider3D : Collider3D
{
    [Authored]
    public Vector3 Size
    {
        get;
        set => Change(ref field, value);
    } = Vector3.One;

    private protected override void BuildShapes(List<RigidBodyShape> shapes, Vector3 scale) =>
        shapes.Add(new BoxShape(Vector3.Max(Size * scale, new Vector3(Physics3D.Thinnest)).ToJ()));
}
