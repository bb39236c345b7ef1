/*
 * Makes one solver capsule from radius, height and axis, using the scale that Collider3D.Build
 * passes in; Build then places it on its host.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Tillwick.Engine.Physics3D;

/// <summary>A rod with round ends: <see cref="Height"/> is its whole length, ends included, along <see cref="Axis"/>.</summary>
public sealed class CapsuleCollider3D : Collider3D
{
    [Authored]
    public float Radius
    {
        get;
        set => Change(ref field, value);
    } = 0.5f;

    [Authored]
    public float Height
    {
        get;
        set => Change(ref field, value);
    } = 2f;

    [Authored]
    public CapsuleAxis Axis
    {
        get;
        set => Change(ref field, value);
    } = CapsuleAxis.Y;

    private protected override void BuildShapes(List<RigidBodyShape> shapes, Vector3 scale)
    {
        // A capsule has a single radius, so the larger of the two crosswise scales decides it.
        var (along, across) = Axis switch
        {
            CapsuleAxis.X => (scale.X, MathF.Max(scale.Y, scale.Z)),
            CapsuleAxis.Z => (scale.Z, MathF.Max(scale.X, scale.Y)),
            _ => (scale.Y, MathF.Max(scale.X, scale.Z)),
        };
        float radius = MathF.Max(Radius * across, Physics3D.Thinnest);
        // The solver wants the length between the end centres: height 2 and radius 0.5 leave 1. A
        // height no larger than the diameter leaves 0, a sphere.
        float length = MathF.Max(Height * along - 2f * radius, 0f);

        // The solver's capsule runs along y.
        RigidBodyShape capsule = new CapsuleShape(radius, length);
        if (Axis != CapsuleAxis.Y)
        {
            // Both ends are alike, so a quarter turn in either direction would do.
            var turn =
                Axis == CapsuleAxis.X ? JMatrix.CreateRotationZ(MathF.PI / 2f) : JMatrix.CreateRotationX(MathF.PI / 2f);
            capsule = new TransformedShape(capsule, turn);
        }

        shapes.Add(capsule);
    }
}
