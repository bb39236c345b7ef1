using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Tillwick.Engine.Rendering.Meshes;

namespace Tillwick.Engine.Physics3D;

/// <summary>A mesh's triangles, every part of it, for static scenery such as ground and walls.</summary>
/// <remarks>On a body other than a static one it is left out, with a warning: a hollow shell has no mass to move.</remarks>
public sealed class MeshCollider3D : Collider3D
{
    [Authored]
    public Mesh? Mesh
    {
        get;
        set => Change(ref field, value);
    }

    private protected override void BuildShapes(List<RigidBodyShape> shapes, Vector3 scale)
    {
        if (Mesh is not { } mesh)
            return;
        if (GetInParents<Body3D>() is { IsRunning: true, Kind: not BodyKind3D.Static })
        {
            EngineLog.WarningOnce(
                "A mesh collider stays out of a moving body: give it a convex collider instead.",
                this
            );
            return;
        }

        int count = 0;
        foreach (var part in mesh.Parts)
            count += part.Length / 3 * 3;
        var indices = new int[count];
        int next = 0;
        foreach (var part in mesh.Parts)
        {
            part.AsSpan(0, part.Length / 3 * 3).CopyTo(indices.AsSpan(next));
            next += part.Length / 3 * 3;
        }

        var points = new JVector[mesh.Positions.Length];
        for (int i = 0; i < points.Length; i++)
            points[i] = (mesh.Positions[i] * scale).ToJ();

        var triangles = TriangleMesh.Create(points, indices, ignoreDegenerated: true);
        foreach (var triangle in TriangleShape.CreateAllShapes(triangles))
            shapes.Add(triangle);
    }
}
