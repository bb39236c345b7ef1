using Jitter2.Collision.Shapes;

namespace Tillwick.Engine.Physics3D;

/// <summary>A ball, which grows with the largest of its object's scales.</summary>
public sealed class SphereCollider3D : Collider3D
{
    [Authored]
    public float Radius
    {
        get;
        set => Change(ref field, value);
    } = 0.5f;

    private protected override void BuildShapes(List<RigidBodyShape> shapes, Vector3 scale)
    {
        float grown = Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        shapes.Add(new SphereShape(MathF.Max(grown, Physics3D.Thinnest)));
    }
}
