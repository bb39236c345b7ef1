namespace Tillwick.Engine.Rendering.Meshes;

/// <summary>How far each corner of a mesh has moved, and turned, when its shape reaches this frame's weight.</summary>
public sealed class BlendShapeFrame
{
    /// <summary>The shape's weight at which the deltas hold in full.</summary>
    public float Weight { get; set; } = 100f;

    /// <summary>One for each corner of the mesh, or none.</summary>
    public Vector3[] PositionDeltas { get; set; } = [];

    /// <summary>One for each corner of the mesh, or none.</summary>
    public Vector3[] NormalDeltas { get; set; } = [];

    /// <summary>The mesh as it is at this frame, from which the mesh works out the deltas as it loads.</summary>
    public MeshFile? Target { get; set; }
}
