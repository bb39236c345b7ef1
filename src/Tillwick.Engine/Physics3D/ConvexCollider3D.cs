using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Tillwick.Engine.Rendering.Meshes;

namespace Tillwick.Engine.Physics3D;

/// <summary>The smallest convex shape round a mesh's points; on any kind of body.</summary>
public sealed class ConvexCollider3D : Collider3D
{
    [Authored]
    public Mesh? Mesh
    {
        get;
        set => Change(ref field, value);
    }

    private protected override void BuildShapes(List<RigidBodyShape> shapes, Vector3 scale)
    {
        if (Mesh is not { Positions.Length: >= 4 } mesh)
            return;

        var points = new JVector[mesh.Positions.Length];
        for (int i = 0; i < points.Length; i++)
            points[i] = (mesh.Positions[i] * scale).ToJ();

        // The cloud keeps its points where the mesh has them, rather than round their centre of mass.
        var cloud = new PointCloudShape(points);
        cloud.Shift = JVector.Zero;
        shapes.Add(cloud);
    }

    protected override void OnCheck(ContentCheck check)
    {
        if (Mesh is not { Positions.Length: >= 4 })
            check.Error("a convex collider needs a mesh of four points or more");
    }
}
